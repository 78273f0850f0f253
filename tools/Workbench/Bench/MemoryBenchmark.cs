namespace Brindlecap.Workbench;

/// <summary>Fifty battles through all the lands in the window, with the menus between them.</summary>
sealed class MemoryBenchmark : Benchmark
{
    const int EarlyBattles = 5;
    const int Battles = 50;
    const int WavesPerBattle = 2;
    const double Megabyte = 1 << 20;

    protected override void Run()
    {
        using var game = GameDriver.InMenus(Progress.Late, InWindow);
        PrepareArt(game);
        var chapters = DataCenter.Instance.GetDataCount<ChapterData>();
        var (early, most) = (0.0, 0.0);
        for (var battle = 1; battle <= Battles; battle++)
        {
            Play(game, 1 + battle % (chapters - 1));
            most = Math.Max(most, Environment.WorkingSet);
            if (battle == EarlyBattles)
                early = Settled();
        }

        AtMost("most memory in the window", most / Megabyte, 400, "MB");
        AtMost($"memory after {Battles} battles against that after {EarlyBattles}", Settled() / early, 1.1, "x");
    }

    static void Play(GameDriver game, int chapter)
    {
        game.SetBalance(CurrencyId.Energy, GameHelpers.CampaignEnergyCost);
        var player = game.EnterStage(chapter, stage: 0);
        for (var wave = 0; wave < WavesPerBattle && player.PlayWave(); wave++)
            player.AwaitShop();
        player.GiveUp();
        game.Wait(1);
        SceneController.Instance.OnBattleQuit();
        game.WaitFor("ViewMainPage");
        game.Wait(1);
    }

    static double Settled()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet;
    }
}
