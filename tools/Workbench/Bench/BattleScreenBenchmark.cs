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

        var frames = TimeFrames(game, () => game.Step(Frames));
        if (player.Battle.BattleState != BattleStateType.Fight)
            throw new WorkbenchFailure("The fight ended before all its frames were timed.");
        RequireSmooth("full fight with its interface", frames, median: 1.25, percentile: 1.6, longest: 3);
    }
}
