using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The stat rows of a card, with the bonuses of the player's deck or of a battle team folded in.</summary>
public sealed partial class UIStatInfo : Component
{
    const int NoUnit = -1;

    /// <summary>In the order of the card's stats.</summary>
    public UIStat[] uIStatInfos = [];

    /// <summary>With the class bonuses of the player's deck, and the gains of the next level.</summary>
    public void LoadStat(CardInfo cardInfo)
    {
        var deck = Player.Deck.Deck;
        LoadStat(cardInfo, [.. StatHelper.GetStatModifiers(deck.itemIds)], displayLevelUp: true);
    }

    public void LoadStat(CardInfo cardInfo, IEnumerable<StatModifier>? statModifiers, bool displayLevelUp)
    {
        var level = cardInfo.CardLevelUpgraded;
        foreach (var (row, statAt) in Rows(cardInfo, statModifiers, NoUnit))
            row.Load(statAt(level), statAt(level + 1), displayLevelUp);
    }

    public void LoadBattleStat(CardInfo cardInfo, IEnumerable<StatModifier>? statModifiers, int unitId)
    {
        foreach (var (row, statAt) in Rows(cardInfo, statModifiers, unitId))
            row.LoadBattleStat(statAt(cardInfo.CardLevelUpgraded));
    }

    /// <summary>Whether a modifier reaches a unit: the one that it names, or else all of its classes and meat costs.</summary>
    public static bool CheckValidBuff(StatModifier updatedStatModifier, int unitClass, int unitMeatCost, int unitIs) =>
        updatedStatModifier.DesignateUnitId != NoUnit
            ? updatedStatModifier.DesignateUnitId == unitIs
            : updatedStatModifier.UnitType.Contains(unitClass) && updatedStatModifier.MeatType.Contains(unitMeatCost);

    /// <summary>Each row that the card has a stat for, and that stat by level.</summary>
    IEnumerable<(UIStat Row, Func<int, UnitStatData> StatAt)> Rows(
        CardInfo cardInfo, IEnumerable<StatModifier>? modifiers, int unitId)
    {
        var card = DataCenter.Instance.GetData<Card>(cardInfo.CardId);
        var bonuses = (modifiers ?? [])
            .Where(modifier => CheckValidBuff(modifier, (int)card.UnitClass, (int)card.MeatCost, unitId))
            .ToLookup(modifier => modifier.StatId);
        foreach (var (row, entry) in uIStatInfos.Zip(card.StatDatas))
            yield return (row, level => Modified(entry, level, bonuses[entry.StatId]));
    }

    public static UnitStatData Modified(StatData entry, int level, IEnumerable<StatModifier> modifiers)
    {
        var stat = new UnitStatData();
        stat.CloneStat(entry, level);
        stat.UpdateModifierValue(StatHelper.GetCalculateValue(stat.Value, modifiers));
        return stat;
    }
}
