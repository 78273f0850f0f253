namespace Brindlecap.Workbench;

/// <summary>A throw-away data folder with a prepared player, for runs that start the game as a player does.</summary>
sealed class SavedPlayer : IDisposable
{
    /// <param name="progress">With none, the game has never been started.</param>
    /// <param name="inBattle">Leaves the game in the card row of the furthest stage, with the run saved.</param>
    /// <param name="hasShopped">Buys an offer of the daily store first, if the player can pay for it.</param>
    public SavedPlayer(Progress? progress, bool signedIn, DriverOptions options, bool inBattle = false, bool hasShopped = false)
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

        if (hasShopped)
        {
            GameManager.Instance.BuyItem(DailyOffer, ShopType.DailyShop, true, isFree: false, byAd: false, null, null, null);
            game.Step();
        }

        if (inBattle)
            EnterFurthestStage(game);
    }

    /// <summary>An offer of the daily store that is sold for diamonds, once a day.</summary>
    const string DailyOffer = "dailystore.shopitem.02";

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
