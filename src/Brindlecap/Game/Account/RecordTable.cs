using Brindlecap.Data;

namespace Brindlecap.Game;

/// <summary>A player's save records, by class name.</summary>
public sealed class RecordTable : Dictionary<string, BasePlayerData>
{
    static readonly Type[] RecordTypes =
    [
        typeof(PlayerInventory), typeof(PlayerProfile), typeof(PlayerDeck), typeof(PlayerQuest), typeof(PlayerBattle),
        typeof(PlayerShop), typeof(PlayerAFKReward),
    ];

    public static IEnumerable<string> AllKeys => RecordTypes.Select(type => type.Name);

    /// <summary>A blank record; null for a key that names no record class.</summary>
    public static BasePlayerData? Create(string key) =>
        Array.Find(RecordTypes, type => type.Name == key) is { } found ? (BasePlayerData?)Activator.CreateInstance(found) : null;

    /// <summary>
    /// The record under a key; a new player's is added when there is none yet, held to the records there are, as a new deck
    /// to the levels of the inventory's cards.
    /// </summary>
    public BasePlayerData? GetOrCreate(string key, DateTime now)
    {
        if (TryGetValue(key, out var record) || (record = Create(key)) is null)
            return record;
        record.SetNew(now);
        record.HoldToRecords(this);
        return this[key] = record;
    }
}
