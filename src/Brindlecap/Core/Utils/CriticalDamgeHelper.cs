namespace Brindlecap.Core;

/// <summary>The game's two random rolls: the percent test and the weighted pick.</summary>
public static class CriticalDamgeHelper
{
    const int CertainAbove = 98;
    const int NarrowDrawAbove = 71;
    const int NarrowDrawFloor = 30;

    /// <summary>A percent test. From 72 to 98 the draw starts at 30, so the real chance is (percent - 30) / 70.</summary>
    public static bool IsOnChance(int percent, Random random) =>
        percent > CertainAbove || random.Next(percent > NarrowDrawAbove ? NarrowDrawFloor : 0, 100) < percent;

    public static int GetRandomValue(IReadOnlyList<WeightRate> weightRates) => GetRandomValue(weightRates, Rng.NewGenerator());

    /// <summary>The value of an entry picked by weight; the first one's when all weights are 0.</summary>
    public static int GetRandomValue(IReadOnlyList<WeightRate> weightRates, Random random)
    {
        var remaining = random.Next(1, weightRates.Sum(rate => rate.Weight) + 1);
        foreach (var rate in weightRates)
        {
            remaining -= rate.Weight;
            if (remaining <= 0)
                return rate.Value;
        }

        return weightRates[0].Value;
    }

    /// <summary>A ratio as a whole percent; one above 1 is first rounded to a whole number.</summary>
    public static int GetCriticalDamgePercent(float percent) => (int)((percent > 1 ? MathF.Round(percent) : percent) * 100);
}
