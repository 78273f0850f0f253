using Brindlecap.Battle;

namespace Brindlecap.Workbench;

/// <summary>The campaign's last wave with a full team, in the window, under the top bar and the damage table.</summary>
sealed class BattleScreenBenchmark : Benchmark
{
    const int Frames = 6 * Clock.FramesPerSecond;

    protected override void Run()
    {
        using var game = GameDriver.Seasoned(stages: 28, InWindow);
        PrepareArt(game);
        game.UseDeck(12, 0, 1, 3, 4, 10, 13);
        var player = game.EnterAtWave(chapter: 5, stage: 4, wave: 23);
        game.AwaitRow();
        game.HireHeroes(player, player.Run.MaxUnit);
        game.TapFight(player);

        var frames = TimeFrames(game, Frames);
        if (player.Battle.BattleState != BattleStateType.Fight)
            throw new WorkbenchFailure("The fight ended before all its frames were timed.");
        AtMost("median frame of a full fight with its interface", Percentile(frames, 0.5), 1.5, "x floor");
    }
}
