using System.Text.Json.Nodes;

namespace Brindlecap.Workbench;

/// <summary>
/// Values that a saved field may hold in its own shape, and that the tables have, but that the player's other records or
/// the day do not allow: a card, an item or an artifact that the inventory lacks, and a day's count past what a day allows.
/// </summary>
sealed class RecordMutations
{
    /// <summary>How far past the day's limit the second value of each lies.</summary>
    const int FarPast = 1000;

    readonly int? unownedCard, unownedItem, unownedArtifact;

    /// <param name="records">The player's records, by key, as the copy that is spoilt holds them.</param>
    public RecordMutations(IReadOnlyDictionary<string, string> records)
    {
        var text = records.GetValueOrDefault(nameof(PlayerInventory));
        if (text is null || Json.Read<PlayerInventory>(text) is not { } held)
            return;
        unownedCard = FirstLacked<Card>(held.PlayerCards);
        unownedItem = FirstLacked<Item>(held.PlayerItems);
        unownedArtifact = FirstLacked<Artifact>(held.PlayerArtifacts);
    }

    static DataCenter Tables => DataCenter.Instance;

    /// <param name="record">The key of the record that holds the field.</param>
    /// <param name="root">The whole of that record.</param>
    /// <param name="path">The field's path in its record, with the positions of list elements, as the report writes it.</param>
    /// <param name="parent">The object or the list that holds the field.</param>
    public IEnumerable<(Mutation Kind, JsonNode? Value)> Past(
        string record, JsonNode root, string path, JsonNode parent, JsonNode value)
    {
        if (value is not JsonValue number || !number.TryGetValue<int>(out _))
            yield break;
        var name = path.Split('.')[^1].Split('[')[0];
        if (record != nameof(PlayerInventory) && Unowned(name, parent) is { } unowned)
            yield return (Mutation.OthersLack, JsonValue.Create(unowned));
        if (DayLimit(name, path, parent, root) is { } limit)
        {
            yield return (Mutation.PastDay, JsonValue.Create(limit + 1));
            yield return (Mutation.PastDay, JsonValue.Create(limit + FarPast));
        }
    }

    /// <summary>A thing of the tables, of the kind that a field names, that the inventory lacks; null for other fields.</summary>
    int? Unowned(string name, JsonNode parent) => name switch
    {
        "itemId" => Int(parent, "itemClass") switch
        {
            null or (int)ItemClass.Card => unownedCard,
            (int)ItemClass.Item => unownedItem,
            (int)ItemClass.Artifact => unownedArtifact,
            _ => null,
        },
        "unitId" or "BossId" or "opponentIDs" or "OpponentIds" => unownedCard,
        "selectedArtifacts" => unownedArtifact,
        _ => null,
    };

    /// <summary>The most that a day allows a count of the day's things; null for a field without such a limit.</summary>
    static int? DayLimit(string name, string path, JsonNode parent, JsonNode root) => name switch
    {
        "WinCount" => DailyChallengeModeData.WinsADay,
        "Item1" or "Item2" when path.Contains("resultPlay", StringComparison.Ordinal) => 1,

        // A daily run begins before the day's second win, at the day's wins.
        "HardMode" when parent["OpponentIds"] is not null => DailyChallengeModeData.WinsADay - 1,
        "countWatchAd" when parent["lastCollect"] is not null => PlayerAFKReward.QuickClaimsPerDay,
        "number" or "gotFreeCount" or "gotAdCount" when parent["shopType"] is not null => OfferLimit(name, parent, root),
        _ => null,
    };

    /// <summary>
    /// What an offer allows of a count: one of the daily store, among today's offers that the record keeps, or of the shop's
    /// table; null for an offer that neither has.
    /// </summary>
    static int? OfferLimit(string name, JsonNode parent, JsonNode root)
    {
        if (Int(parent, "shopType") is not { } type || parent["itemId"]?.GetValue<string>() is not { } id)
            return null;
        var kept = type == (int)ShopType.DailyShop ? root["dailyShops"]?.ToJsonString() : null;
        var today = (kept is null ? null : Json.Read<List<ItemShop>>(kept)) ?? [];
        var offer = today.Find(each => each.id.Equals(id, StringComparison.OrdinalIgnoreCase))
            ?? GameHelpers.FindOffer((ShopType)type, id);
        if (offer is null)
            return null;
        return name switch
        {
            "number" => offer.limit,
            "gotFreeCount" => offer.shopPrices[0].countFree,
            _ => offer.shopPrices[0].countWatchAd,
        };
    }

    static int? FirstLacked<T>(List<PlayerItem> held) where T : BaseData
    {
        var ids = held.Select(entry => entry.ID()).ToHashSet();
        return Enumerable.Range(0, Tables.GetDataCount<T>()).Cast<int?>().FirstOrDefault(id => !ids.Contains(id!.Value));
    }

    static int? Int(JsonNode parent, string member) =>
        parent is JsonObject && parent[member] is JsonValue value && value.TryGetValue<int>(out var number) ? number : null;
}
