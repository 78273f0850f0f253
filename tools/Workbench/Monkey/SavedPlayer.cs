namespace Brindlecap.Workbench;

/// <summary>A throw-away data folder with a prepared player, for runs that start the game as a player does.</summary>
sealed class SavedPlayer : IDisposable
{
    /// <param name="progress">With none, the game has never been started.</param>
    /// <param name="inBattle">Leaves the game in the card row of the furthest stage, with the run saved.</param>
    public SavedPlayer(Progress? progress, bool signedIn, DriverOptions options, bool inBattle = false)
    {
        Options = options with { DataFolder = Directory.CreateTempSubdirectory("brindlecap-").FullName };
        if (progress is null)
            return;
        using var game = GameDriver.InMenus(progress.Value, Options with { Window = null, Sabotage = Sabotage.None }, () =>
        {
            if (progress == Progress.New)
                Profiles.ReachStages(Rng.Range(2, 9));
        });
        if (signedIn)
        {
            GameManager.Instance.OnManuallyAuthenticate();
            game.Tap("Sign in");
            game.WaitUntil(() => LoginManager.AuthType != AuthType.Anonymous);
        }

        if (inBattle)
            EnterFurthestStage(game);
    }

    public DriverOptions Options { get; }

    public void Dispose() => Directory.Delete(Options.DataFolder!, recursive: true);

    static void EnterFurthestStage(GameDriver game)
    {
        var stage = Player.Battle.campaignModeData.stageInfos
            .Last(entry => DataCenter.Instance.GetDatas<ChapterData>().ElementAtOrDefault(entry.ChapterId) is { } chapter
                && entry.StageId < chapter.StageDatas.Length);
        game.EnterStage(stage.ChapterId, stage.StageId).AwaitShop();
        game.Step();
    }
}
