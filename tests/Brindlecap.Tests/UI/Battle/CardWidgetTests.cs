/*
 * Checks how unit stats are turned into text: numbers into words for speed and range, and base
 * values with modifiers into rows. The second test writes known stats into card 0 and reads the
 * rows back in two display modes.
 */
namespace Brindlecap.Tests;

public class CardWidgetTests
{
    /// <summary>
    /// The values 0.39 and 0.4 pin the border between slow and normal; other rows sample within
    /// each word's range.
    /// </summary>
    [Theory]
    [InlineData(0.39f, "Slow", "Slow", "Melee")]
    [InlineData(0.4f, "Normal", "Normal", "Melee")]
    [InlineData(0.7f, "Normal", "Normal", "Melee")]
    [InlineData(0.8f, "Fast", "Fast", "Melee")]
    [InlineData(0.9f, "Fast", "Fast", "Melee")]
    [InlineData(2, "Very Fast", "Very Fast", "Short Range")]
    [InlineData(5, "Very Fast", "Very Fast", "Long Range")]
    public void Speeds_and_ranges_are_put_into_words(float value, string attack, string move, string range) =>
        Assert.Equal(
            (attack, move, range), (UIStat.GetAttackSpeed(value), UIStat.GetMoveSpeed(value), UIStat.GetAttackRange(value)));

    [Fact]
    public void Stat_rows_fold_in_the_modifiers_that_reach_the_unit_and_skip_rows_that_the_card_lacks()
    {
        using var game = GameDriver.LoggedIn();
        DataCenter.Instance.GetData<Card>(0).StatDatas =
        [
            new() { StatId = 0, baseValue = 200, levelUpRate = 10 },
            new() { StatId = 1, baseValue = 50 },
        ];
        // The first modifier is for unit 7 alone; the others fit any Fighter but differ in meat
        // type, and only type 0 matches this card.
        StatModifier[] modifiers =
        [
            new() { StatId = 0, Value = 30, DesignateUnitId = 7 },
            new() { StatId = 1, Value = -12.6f, DesignateUnitId = -1, UnitType = [(int)UnitClass.Fighter], MeatType = [0] },
            new() { StatId = 1, Value = 99, DesignateUnitId = -1, UnitType = [(int)UnitClass.Fighter], MeatType = [1] },
        ];
        var stats = UIStatInfo.Create(300);

        stats.LoadBattleStat(new CardInfo(), modifiers, unitId: 7);
        // The bonus stands apart from the base, and -12.6 is cut to -12.
        Assert.Equal(["200 +30", "50 -12", "", "", ""], Rows());

        stats.LoadStat(new CardInfo(), modifiers, displayLevelUp: true);
        // Here the second number is the level-up gain, 10% of 200. Modifiers fold into the first,
        // 50 - 12.6 = 37.4 shown as 37, and the one for unit 7 is left out.
        Assert.Equal(["200 +20", "37 +0", "", "", ""], Rows());

        IEnumerable<string> Rows() => stats.uIStatInfos.Select(row => row.descriptionStat.PlainText);
    }
}
