/*
 * Turns one stat into the text of its row. Health and attack become whole numbers, with a gain or
 * a loss beside them; other stats become words by threshold. The public Load methods choose the
 * wording, and Show keeps the stat and writes the label. The static formatters touch no row, so
 * they can be called without one.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>One stat of a card: health and attack as numbers, the others in words.</summary>
public sealed partial class UIStat : Component
{
    public Label descriptionStat = null!;
    public UnitStatData? unitStatData;

    /// <summary>For the menus: the value, and what the next level would add.</summary>
    public void Load(UnitStatData statData, UnitStatData levelUp, bool displayLevelUp) =>
        Show(statData, GetLevelUpStatValue(statData, levelUp, displayLevelUp));

    /// <summary>For battles: the base value, and what buffs add to it or take from it.</summary>
    public void LoadBattleStat(UnitStatData statData) => Show(statData, GetBattleStatValue(statData));

    /// <summary>Before and after an upgrade.</summary>
    public void LoadUpgraded(UnitStatData statData, UnitStatData levelUp) =>
        Show(statData, $"{(int)statData.GetValue()}{TextPopupHelper.rightIcon}{(int)levelUp.GetValue()}");

    public static string GetLevelUpStatValue(UnitStatData statData, UnitStatData levelUp, bool displayLevelUp)
    {
        // Both values lose their fraction before the subtraction, so the gain matches the whole
        // numbers on screen: 10.6 rising to 12.4 gives 12 - 10 = 2.
        var value = (int)statData.GetValue();
        var gain = displayLevelUp ? string.Format(TextPopupHelper.statLevelup, (int)levelUp.GetValue() - value) : "";
        return InWords(statData) ?? $"{value}{gain}";
    }

    /// <summary>
    /// The modifier is cut to a whole number first, so 0.9 counts as no change and the last arm
    /// shows the total. A base of 100 with a modifier of 20 shows 100 and then 20; a loss keeps its
    /// minus sign when it is formatted.
    /// </summary>
    public static string GetBattleStatValue(UnitStatData statData) => InWords(statData) ?? (int)statData.ModifierValue switch
    {
        > 0 and var bonus => $"{(int)statData.Value}{string.Format(TextPopupHelper.statLevelup, bonus)}",
        < 0 and var loss => $"{(int)statData.Value}{string.Format(TextPopupHelper.statLeveldown, loss)}",
        _ => $"{(int)statData.GetValue()}",
    };

    public static string GetAttackSpeed(float value) => (double)value switch
    {
        < 0.4 => "Slow",
        < 0.8 => "Normal",
        < 1 => "Fast",
        _ => "Very Fast",
    };

    /// <summary>
    /// A bound belongs to the faster word, but the float is widened before the comparison: 0.7f
    /// becomes about 0.69999999 and still reads "Normal".
    /// </summary>
    public static string GetMoveSpeed(float value) => (double)value switch
    {
        < 0.4 => "Slow",
        < 0.7 => "Normal",
        < 0.9 => "Fast",
        _ => "Very Fast",
    };

    public static string GetAttackRange(float value) => value switch
    {
        < 2 => "Melee",
        < 5 => "Short Range",
        _ => "Long Range",
    };

    /// <summary>
    /// Null means that the stat is shown as a number, which lets callers fall back with ??. Types
    /// not named here are worded as a range.
    /// </summary>
    static string? InWords(UnitStatData statData) => statData.StatType switch
    {
        StatType.HealthPoint or StatType.AttackDamage => null,
        StatType.AttackSpeed => GetAttackSpeed(statData.GetValue()),
        StatType.MoveSpeed => GetMoveSpeed(statData.GetValue()),
        _ => GetAttackRange(statData.GetValue()),
    };

    void Show(UnitStatData statData, string text)
    {
        unitStatData = statData;
        descriptionStat.Text = text;
    }
}
