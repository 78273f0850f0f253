namespace Brindlecap.Data;

/// <summary>
/// The steps by which a record is held to the game's tables as it is read: each drops or changes what is impossible, and
/// tells whether it did, so that the record's check can say whether anything was mended.
/// </summary>
public static class Mend
{
    static DataCenter Tables => DataCenter.Instance;

    /// <summary>Drops the entries that are impossible, and any that is missing, keeping the others in their order.</summary>
    public static bool Drop<T>(List<T> entries, Func<T, bool> isImpossible) =>
        entries.RemoveAll(entry => entry is null || isImpossible(entry)) > 0;

    /// <inheritdoc cref="Drop{T}(List{T}, Func{T, bool})"/>
    public static bool Drop<T>(ref T[] entries, Func<T, bool> isImpossible)
    {
        var kept = entries.Where(entry => entry is not null && !isImpossible(entry)).ToArray();
        var isChanged = kept.Length != entries.Length;
        entries = kept;
        return isChanged;
    }

    /// <summary>Drops each entry that repeats an earlier one's key.</summary>
    public static bool DropRepeats<T, TKey>(List<T> entries, Func<T, TKey> key)
    {
        HashSet<TKey> seen = [];
        return Drop(entries, entry => !seen.Add(key(entry)));
    }

    /// <summary>Brings a value within its bounds, which hold at least one value.</summary>
    public static bool Clamp(ref int value, int min, int max)
    {
        var held = Math.Clamp(value, min, Math.Max(min, max));
        var isChanged = held != value;
        value = held;
        return isChanged;
    }

    /// <summary>Whether the table of a kind of thing has a record at a position.</summary>
    public static bool Has<T>(int id) where T : BaseData => id >= 0 && id < Tables.GetDataCount<T>();

    /// <summary>Whether a reward or price line names a thing that the tables have.</summary>
    public static bool Has(ItemPackData pack) => pack.itemClass switch
    {
        ItemClass.Currency => Has<Currency>(pack.itemId),
        ItemClass.Card => Has<Card>(pack.itemId),
        ItemClass.Item => Has<Item>(pack.itemId),
        ItemClass.Chest => Has<Chest>(pack.itemId),
        ItemClass.Artifact => Has<Artifact>(pack.itemId),
        _ => false,
    };

    /// <summary>Keeps the cards that the card table has, at levels that cards reach: a run's pool, or the decks for it.</summary>
    public static bool Cards(List<ItemDeck> cards)
    {
        var mended = Drop(cards, card => !Has<Card>(card.itemId));
        foreach (var card in cards)
            mended |= Clamp(ref card.level, 0, TopCardLevel);
        return mended;
    }

    /// <summary>Keeps the combat buffs that the buff table has.</summary>
    public static bool Buffs(List<int> ids) => Drop(ids, id => id < 0 || id >= Tables.combatBuffData.combatBuffs.Length);

    /// <summary>The stage of the chapter table, if it has one there.</summary>
    public static StageData? Stage(int chapter, int stage) =>
        Tables.GetDatas<ChapterData>().ElementAtOrDefault(chapter)?.StageDatas.ElementAtOrDefault(stage);

    /// <summary>The waves of a stage that the chapter table has; 0 for one that it lacks.</summary>
    public static int Waves(int chapter, int stage) => Stage(chapter, stage)?.normalModeDatas.Length ?? 0;

    /// <summary>The hardest difficulty, as records keep it.</summary>
    public const int TopHardMode = (int)HardMode.Insane;

    /// <summary>The highest upgrade level that a card reaches.</summary>
    public static int TopCardLevel => Tables.gameConfig.maxLevelUpCard;
}
