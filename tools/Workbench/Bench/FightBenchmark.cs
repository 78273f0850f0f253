/*
 * Plays the same kind of fight in six rounds without a window, timing each frame and its
 * allocations, and holds the mean time and the median bytes to limits.
 */
namespace Brindlecap.Workbench;

/// <summary>A full board, ten against sixteen, all with skills.</summary>
sealed class FightBenchmark : Benchmark
{
    const int Rounds = 5;
    /// <summary>
    /// Caps a round at 20 seconds of game time; a fight that ends sooner adds fewer samples.
    /// </summary>
    const int FramesPerRound = 20 * Clock.FramesPerSecond;

    protected override void Run()
    {
        using var game = GameDriver.LoggedIn(Options);
        var fight = Fight.Open(game);
        List<double> seconds = [], bytes = [];

        // The first round warms up the pools and the compiler.
        for (var round = 0; round <= Rounds; round++)
        {
            fight.Reset();
            fight.Muster(
                heroes: 10, enemies: 16, card => card is { Level: 1, SkillDatas.Length: > 1, UnitType: UnitType.Normal });
            fight.Begin();
            for (var frame = 0; frame < FramesPerRound && !fight.IsOver; frame++)
                seconds.Add(Time(() => bytes.Add(Allocated(App.Step))));
            if (round > 0)
                continue;
            // Reached in round 0 only, so the samples that remain come from rounds 1 to 5.
            seconds.Clear();
            bytes.Clear();
        }

        AtLeast("headless fight of 10 against 16", Clock.UnscaledDelta / seconds.Average(), 400, "x real time");
        AtMost("median frame of that fight", Percentile(bytes, 0.5) / 1024, 8, "KB");
    }
}
