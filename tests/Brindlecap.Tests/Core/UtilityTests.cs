/*
 * Pins down the results of small helpers for numbers, times, chances, shuffles and pooled lists.
 * Each test calls a helper directly, with no game driver. Those that draw at random pass in a
 * Random with a fixed seed, so a run can be repeated.
 */
namespace Brindlecap.Tests;

public class UtilityTests
{
    /// <summary>
    /// The short form starts above 100,000, thousands still serve at 10,000,000, and the negative
    /// case keeps all its digits.
    /// </summary>
    [Theory]
    [InlineData(100_000, "100,000")]
    [InlineData(100_001, "100.00K")]
    [InlineData(10_000_000, "10000.00K")]
    [InlineData(12_000_000, "12.00M")]
    [InlineData(-5_000_000, "-5,000,000")]
    public void Large_numbers_are_shortened(int value, string text) => Assert.Equal(text, OrrinUtils.ConvertIntToString(value));

    /// <summary>
    /// Half an hour past a full day still reads as one day, but two hours past it read as two.
    /// </summary>
    [Theory]
    [InlineData("1.00:30:00", "1 day(s)")]
    [InlineData("1.02:00:00", "2 day(s)")]
    [InlineData("05:03:09", "05:03:09")]
    [InlineData("-00:00:09", "00:00:00")]
    public void Countdowns_stop_at_zero(string span, string text) =>
        Assert.Equal(text, OrrinUtils.TimeLeft(TimeSpan.Parse(span)));

    /// <summary>
    /// Days are counted by calendar, so twenty minutes across midnight make one. Weeks turn between
    /// Saturday and Sunday, not between Sunday and Monday.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01 23:50", "2026-03-02 00:10", 1, false, false)]
    [InlineData("2026-03-07 23:00", "2026-03-08 00:05", 1, true, false)]
    [InlineData("2026-03-08 00:00", "2026-03-14 23:59", 6, false, false)]
    [InlineData("2025-12-30 12:00", "2026-01-03 12:00", 4, false, true)]
    [InlineData("2026-01-03 12:00", "2025-12-30 12:00", 0, false, false)]
    public void Resets_follow_the_calendar_forwards_only(DateTime last, DateTime now, int days, bool newWeek, bool newMonth)
    {
        Assert.Equal((days > 0, days), DataUtils.IsNewUTCDay(now, last.Ticks));
        Assert.Equal(newWeek, DataUtils.IsNewWeek(now, last.Ticks));
        Assert.Equal(newMonth, DataUtils.IsNewMonth(now, last.Ticks));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(71, 0.71)]
    [InlineData(72, 0.6)]
    [InlineData(99, 1)]
    public void High_chances_draw_from_a_narrower_range(int percent, double share)
    {
        var random = new Random(1);
        var hits = Enumerable.Range(0, 10_000).Count(_ => CriticalDamgeHelper.IsOnChance(percent, random));
        // The standard error of 10,000 draws is at most 0.005, so the tolerance allows three times
        // that.
        Assert.Equal(share, hits / 10_000.0, tolerance: 0.015);
    }

    [Fact]
    public void A_weighted_pick_skips_weightless_entries_unless_all_are()
    {
        var random = new Random(1);
        WeightRate[] rates = [new(0, 10), new(1, 20), new(1, 30)];
        var picks = Enumerable.Range(0, 50).Select(_ => CriticalDamgeHelper.GetRandomValue(rates, random));
        Assert.Equal([20, 30], picks.ToHashSet());
        Assert.Equal(4, CriticalDamgeHelper.GetRandomValue([new(0, 4), new(0, 8)], random));
    }

    [Fact]
    public void A_shuffle_keeps_its_head_even_with_nothing_after_it()
    {
        var random = new Random(1);
        // The first letter is held, which leaves 3! = 6 orders of the other three.
        var orders = Enumerable.Range(0, 50).Select(_ => string.Concat("abcd".Shuffle(random, 1))).Distinct().Order();
        Assert.Equal(["abcd", "abdc", "acbd", "acdb", "adbc", "adcb"], orders);
        Assert.Equal("ab", string.Concat("ab".Shuffle(random, 2)));
    }

    [Fact]
    public void The_list_pool_lends_the_best_fitting_list_empty()
    {
        List<Guid> small = new(4), large = new(6) { Guid.Empty };
        ListPool.Return(small);
        ListPool.Return(large);

        // Neither list holds 8, so the larger is lent, emptied and set to exactly 8; growth by
        // doubling would give 12.
        Assert.Same(large, ListPool.Get<Guid>(8));
        Assert.Equal((0, 8), (large.Count, large.Capacity));
        Assert.Same(small, ListPool.Get<Guid>(2));
    }
}
