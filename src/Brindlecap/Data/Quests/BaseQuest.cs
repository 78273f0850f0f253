namespace Brindlecap.Data;

/// <summary>What quests and achievements share: a counted action, its filters, and a ladder of targets and rewards.</summary>
public abstract class BaseQuest : BaseData
{
    public QuestType questType;
    public QuestValueType questValueType;
    public bool applyUnitClass;
    public UnitClass unitClass;
    public bool applyUnitRariry;
    public Rarity rarity;
    public bool applyCurrency;
    public int currencyId;

    /// <summary>The text that follows the required count in the description.</summary>
    public string surDescription = "";
    public int unlockLevel;
    public int[] requireNumber = [0];
    public ItemPack[] itemPacks = [];

    public abstract int GetRequireNumber(int level);

    protected static T AtOrLast<T>(T[] ladder, int level) => ladder[Math.Min(level, ladder.Length - 1)];
}
