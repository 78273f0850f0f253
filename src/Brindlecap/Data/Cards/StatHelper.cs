/*
 * Computes stat values, deck bonuses and power ratings without keeping state; the card, stat and
 * buff figures come from DataCenter.Instance, whose tables must be loaded first. Deck bonuses
 * start in GetStatModifiersInfo, which counts cards by class, and GetStatModifiers drops the
 * indexes. The GetCalculateValue overloads return only the bonus, while GetCalculateBaseValue
 * returns base and bonus together. Lists of live stats are read by position, so they must follow
 * the order of StatType.
 */
using Brindlecap.Battle;

namespace Brindlecap.Data;

/// <summary>The arithmetic of stats: live values, modifiers, the bonuses of a deck, and power ratings.</summary>
public static class StatHelper
{
    const int CardsForSmallBonus = 3;
    const int CardsForLargeBonus = 4;
    const int LargestBonusFactor = 3;
    /// <summary>
    /// Must stay -1, because it is also compared with the result of Array.FindIndex when nothing is
    /// found.
    /// </summary>
    const int None = -1;

    /// <summary>
    /// Row order matters: a row's position is the index of its small bonus, and the position plus 4
    /// that of its large one, so Ranger gives 2 or 6.
    /// </summary>
    static readonly (UnitClass Class, StatType Stat, ModifierType Type, float Small, float Large)[] DeckBonuses =
    [
        (UnitClass.Vanguar, StatType.AbsordDamage, ModifierType.Flat, 10, 20),
        (UnitClass.Fighter, StatType.Critical, ModifierType.Flat, 10, 20),
        (UnitClass.Ranger, StatType.AttackSpeed, ModifierType.PercentAdd, 10, 20),
        (UnitClass.Caster, StatType.SkillCooldown, ModifierType.Flat, 3, 8),
    ];

    static DataCenter Records => DataCenter.Instance;

    public static float GetUnitBaseValue(int cardId, StatType statType, int level) =>
        Records.GetData<Card>(cardId).GetStatValue(statType, level);

    public static UnitStatData? GetUnitStat(List<UnitStatData> stats, StatType statType) =>
        (int)statType < stats.Count ? stats[(int)statType] : null;

    /// <summary>
    /// The fallbacks apply only when the list is too short to hold the stat; a stat that is present
    /// with value 0 still returns 0.
    /// </summary>
    public static float GetUnitStatValue(List<UnitStatData> stats, StatType statType) =>
        GetUnitStat(stats, statType)?.GetValue() ?? statType switch
        {
            StatType.AttackRange => 1,
            StatType.AttackSpeed => 0.1f,
            _ => 0,
        };

    public static float GetUnitPowerStatStack(int cardId, UnitInfo unitInfo, List<UnitStatData> stats) =>
        stats.Aggregate(0f, (power, stat) => power + stat.GetValue() * Records.GetData<Stat>((int)stat.StatType).basePowerValue)
        + Records.GetData<Card>(cardId).GetSkillPowerValue(unitInfo.UpgradedLevelCard);

    public static float GetBuffPower(int combatBuddId) =>
        Records.combatBuffData.combatBuffs.ElementAtOrDefault(combatBuddId)?.buffPowerBase ?? 0;

    /// <summary>
    /// Grows linearly with the level: a team power of 100 at level 2 with a rate of 0.1 gives 100 +
    /// 2 * 0.1 * 100 = 120.
    /// </summary>
    public static float GetUnitPowerBuff(int level, float teamBuffPower) =>
        teamBuffPower + level * Records.gameConfig.buffPowerLevelUpRate * teamBuffPower;

    /// <summary>The team's bonuses for having several cards of a class in the deck.</summary>
    public static IEnumerable<StatModifier> GetStatModifiers(List<ItemDeck> deck) =>
        GetStatModifiersInfo(deck).Select(bonus => bonus.Modifier);

    /// <summary>One large bonus (index 4 to 7) if any class earns it, else every small one that is earned (0 to 3).</summary>
    public static IEnumerable<(int Index, StatModifier Modifier)> GetStatModifiersInfo(List<ItemDeck> deck)
    {
        // Empty slots must go first, since a negative id finds no card to read a class from.
        // Copies of the same card in several slots each count.
        var cards = deck.Where(slot => slot.itemId != ItemDeck.Empty)
            .ToLookup(slot => Records.GetData<Card>(slot.itemId).UnitClass);
        // The first row to reach four cards wins, so with two such classes the earlier row
        // decides.
        var large = Array.FindIndex(DeckBonuses, bonus => cards[bonus.Class].Count() >= CardsForLargeBonus);
        foreach (var (index, bonus) in DeckBonuses.Index())
        {
            // Testing for exactly three is enough in the branch below, as a class with four or
            // more would have set large.
            if (index == large)
                yield return (DeckBonuses.Length + index, ForWholeTeam(bonus.Stat, bonus.Large, bonus.Type));
            else if (large == None && cards[bonus.Class].Count() == CardsForSmallBonus)
                yield return (index, ForWholeTeam(bonus.Stat, bonus.Small, bonus.Type));
        }
    }

    public static StatModifier GetStatModifier(int statId, float value, ModifierType type, StatModifierSource source) =>
        new(statId, None, value, type, [], [], source, None);

    /// <summary>The bonus that some modifiers add to a base value.</summary>
    public static float GetCalculateValue(float baseValue, IEnumerable<StatModifier>? statModifiers)
    {
        // The sort is stable, so modifiers of equal Order keep the order they came in. A null list
        // gives a bonus of 0.
        var sorted = statModifiers?.OrderBy(modifier => modifier.Order).ToList() ?? [];
        var (bonus, running, percent) = (0f, baseValue, 0f);
        foreach (var (index, modifier) in sorted.Index())
        {
            switch (modifier.Type)
            {
                case ModifierType.Flat:
                    bonus += modifier.Value;
                    break;
                case ModifierType.PercentAdd:
                    percent += modifier.Value;
                    // Neighbouring PercentAdd entries are summed and applied once to the untouched
                    // base, when the next entry is of another type or the list ends. Base 100 with
                    // Flat 10, then PercentAdd 10 and 20, gives 10 + 30 = 40.
                    if (sorted.ElementAtOrDefault(index + 1)?.Type != ModifierType.PercentAdd)
                    {
                        bonus += percent / 100 * baseValue;
                        percent = 0;
                    }
                    break;
                case ModifierType.PercentMulti:
                    bonus += running * modifier.Value / 100;
                    running += bonus;
                    break;
            }
        }

        return bonus;
    }

    public static float GetCalculateValue(float baseValue, StatModifier modifier) =>
        GetCalculateValue(baseValue, modifier.Type, modifier.Value);

    /// <summary>
    /// Every type but Flat is taken as a percentage of the base: 10 on a base of 200 gives 20.
    /// </summary>
    public static float GetCalculateValue(float baseValue, ModifierType type, float modifierValue) =>
        type == ModifierType.Flat ? modifierValue : baseValue * modifierValue / 100;

    /// <summary>
    /// The bonus is capped at three times the base, so a base of 100 with a flat 500 ends at 400.
    /// Negative bonuses have no such limit.
    /// </summary>
    public static void GetCalculateBaseValue(float baseValue, StatModifier modifier, out float resultBaseValue) =>
        resultBaseValue = baseValue + Math.Min(GetCalculateValue(baseValue, modifier), LargestBonusFactor * baseValue);

    static StatModifier ForWholeTeam(StatType stat, float value, ModifierType type) => new(
        (int)stat, None, value, type,
        [.. Enum.GetValues<UnitClass>().Cast<int>()], [.. Enum.GetValues<UnitMeatCost>().Cast<int>()],
        StatModifierSource.Deck, None);
}
