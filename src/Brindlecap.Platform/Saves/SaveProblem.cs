namespace Brindlecap.Platform;

public enum SaveProblemKind { DamagedFile, DamagedRecord, WriteFailed }

/// <summary>Something that went wrong with the saves, with a message for the player.</summary>
public sealed record SaveProblem(SaveProblemKind Kind, string Message);

/// <summary>What the player is told when a saved record had to be set aside, in words of the game, not of its code.</summary>
public static class DamagedRecord
{
    static readonly Dictionary<string, string> Parts = new()
    {
        ["PlayerProfile"] = "your profile",
        ["PlayerInventory"] = "your heroes and belongings",
        ["PlayerDeck"] = "your deck",
        ["PlayerQuest"] = "your quests",
        ["PlayerBattle"] = "your campaign and daily challenge",
        ["PlayerShop"] = "your purchases in the shop",
        ["PlayerAFKReward"] = "your idle rewards",
    };

    /// <summary>The records of a battle in progress, each kept under its prefix and the name of its mode.</summary>
    static readonly string[] RunPrefixes = ["PlayerBattleData", "CardPool", "CombatBuff", "BuffPool", "DeckKey", "DropItemData"];

    /// <param name="whole">Where the record came from: "save" or "account".</param>
    /// <param name="partlyKept">Only some of the record was damaged, and the rest of it is used.</param>
    public static string Message(string whole, string key, bool partlyKept)
    {
        var words = Parts.GetValueOrDefault(key)
            ?? (RunPrefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal)) ? "your battle in progress" : null);
        var part = words is null ? "" : $" ({words})";
        return partlyKept
            ? $"Part of your {whole}{part} was damaged. A copy was set aside, and the rest is used."
            : $"Part of your {whole}{part} was damaged and has been set aside.";
    }
}
