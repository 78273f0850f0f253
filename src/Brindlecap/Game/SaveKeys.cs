using Brindlecap.Data;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>
/// The keys in the save store that more than one class uses: single values, and the prefixes under which a run's state
/// lies, each followed by the name of its game mode.
/// </summary>
public static class SaveKeys
{
    public const string LastLogin = nameof(LastLogin);
    public const string SavePage = nameof(SavePage);
    public const string RateUs = nameof(RateUs);
    public const string IsDisplayBattleRewardAd = nameof(IsDisplayBattleRewardAd);
    public const string ViewSelectDeck = nameof(ViewSelectDeck);
    public const string LastCampaignLevelRemider = nameof(LastCampaignLevelRemider);

    /// <summary>The latest time of the game clock that a save has seen, in ticks: the clock never goes back behind it.</summary>
    public const string LatestTime = nameof(LatestTime);

    /// <summary>The id of the profile to which the saved battles belong.</summary>
    public const string PlayerID = nameof(PlayerID);

    public const string OpenRevive = "OpenRevivied";
    public const string MergeList = "MergeList";
    public const string PlayerBattleData = "PlayerBattleData";
    public const string CardPool = "CardPool";
    public const string DropItemData = "DropItemData";
    public const string CombatBuff = "CombatBuff";
    public const string BuffPool = "BuffPool";
    public const string DamageDealt = "DamageDealt";
    public const string DamageTaken = "DamageTaken";
    public const string DeckKey = "DeckKey";
    public const string FreeAdvanceReroll = "FreeAdvanceReroll";

    /// <summary>Every prefix of a run's state.</summary>
    public static IReadOnlyList<string> RunPrefixes { get; } =
    [
        OpenRevive, MergeList, PlayerBattleData, CardPool, DropItemData, CombatBuff, BuffPool,
        DamageDealt, DamageTaken, DeckKey, FreeAdvanceReroll,
    ];

    /// <summary>Erases whatever is saved of a mode's run.</summary>
    public static void ClearCachedPlayerBattleData(GameMode gameMode)
    {
        foreach (var prefix in RunPrefixes)
            App.Get<ISaveStore>().DeleteKey(prefix + gameMode);
    }
}
