/*
 * Plays three battles, each in a game of its own that is disposed before the next one starts, and
 * shoots the screens met on the way. Within a battle the order of steps matters: each tap relies
 * on the view that the steps before it opened, and the waves are only played forward. ShootAfter
 * lets time pass before each picture and files it under "battle/".
 */
namespace Brindlecap.Workbench;

/// <summary>Every screen of a battle: the tutorial, a campaign stage won and lost, and the daily challenge.</summary>
sealed class BattleGallery : GallerySection
{
    protected override void Write()
    {
        Tutorial();
        Campaign();
        DailyChallenge();
    }

    void Tutorial()
    {
        using var game = GameDriver.LoggedIn(Options);
        var player = game.EnterBattle(GameMode.Tutorial);
        game.WaitFor("Continue");
        ShootAfter(game, 0.1, "tutorial-dialog");
        game.TapEach("Continue", "Continue", "Continue");
        ShootAfter(game, 1, "tutorial-buy");
        game.TapEach("Slot0/Buy", "Slot1/Buy", "Slot2/Buy", "Continue", "Continue");
        ShootAfter(game, 1, "tutorial-fight");
        game.Tap("Fight");
        // This text is expected only once the fight just begun has moved on, hence the long limit
        // of 60 seconds.
        game.Expect("Three of the same", 60);
        ShootAfter(game, 1, "tutorial-merge");
        game.TapEach("Slot0/Buy", "Fight");
        game.WaitFor("Continue", 60);
        ShootAfter(game, 1, "tutorial-text");
        game.Tap("Continue");
        game.WinUpTo(player, player.Mode.TotalWaves);
        game.Expect("Claim your reward");
        ShootAfter(game, 1, "tutorial-claim");
    }

    void Campaign()
    {
        using var game = GameDriver.Seasoned(stages: 12, Options);
        game.SetBalance(CurrencyId.RerollTicket, 14);
        game.SetBalance(CurrencyId.Diamond, 1280);
        var player = game.EnterStage(2, 1, HardMode.Hard, 1, 6, 11);
        game.AwaitRow();
        game.TapEach("Freeze", "HardMode");
        ShootAfter(game, 0.5, "row-frozen");
        game.TapEach("Freeze", "HardMode", "Slot1/Card");
        ShootAfter(game, 0.5, "unit-info");
        game.Tap("Speed");
        ShootAfter(game, 0.5, "skip-ad-offer");
        game.TapEach("SkipAdOffer/Close", "Collect", "Speed");

        // The targets rise through one battle, 2, 5, 9 and then all waves, so a picture that needs
        // an early wave must be taken before the next call.
        game.WinUpTo(player, 2);
        ShootAfter(game, 0.9, "wave-won");
        game.WaitFor("ViewCombatBuff");
        ShootAfter(game, 1, "buff-choice");
        game.Tap("Fold");
        ShootAfter(game, 0.3, "buff-folded");
        // Taps Fold again, so that the choice is not left folded when the next waves are played.
        game.Tap("Fold");
        game.WinUpTo(player, 5);
        game.AwaitRow();
        game.HireHeroes(player, 8);
        player.SetMeat(1);
        // Tickets stood at 14 until here. The row is now pictured for a player with 1 meat and no
        // tickets.
        game.SetBalance(CurrencyId.RerollTicket, 0);
        ShootAfter(game, 1.5, "row");
        var drop = ItemPackData.OfCurrency(CurrencyId.Diamond, 8);
        // The drop is shown directly, so the picture does not hang on whether the fights happened
        // to yield one.
        player.Mode.dropItemManager!.viewDropItem.DisplayDropItem(new DropItemData(drop, Vector2.One, IsBoss: true));
        ShootAfter(game, 0.8, "drop");
        game.Wait(1);
        // The target is a function rather than a point, because the sell zone is looked up during
        // the drag. The picture is taken inside it, while the hero is still held.
        game.Drag(player.Mode.Heroes.units[0].Grip(), () =>
        {
            ShootAfter(game, 0.5, "sell-zone");
            return GameDriver.CenterOf(game.Find("SellZone"));
        });

        game.WinUpTo(player, 9);
        game.TapFight(player);
        ShootAfter(game, 4, "fight");
        game.Tap("Pause");
        ShootAfter(game, 0.5, "pause");
        game.Tap("Resume");
        // Settles the wave in progress as won; LoseWave then brings about the defeat that leads to
        // the revive offer.
        player.Mode.SetWin();
        game.LoseWave(player);
        ShootAfter(game, 3, "revive");
        // The offer is shot once before this wait and once after it, as Reject may come later than
        // the rest.
        game.WaitFor("Reject");
        ShootAfter(game, 0.3, "revive-reject");
        game.Tap("Revive");
        // Reviving continues the same battle, so the same player can still win the remaining waves
        // and reach the result.
        game.WinUpTo(player, player.Mode.TotalWaves);
        game.WaitFor("Claims");
        ShootAfter(game, 0.5, "result-won");
        game.Tap("Claim");
        ShootAfter(game, 1.2, "result-claimed");
    }

    void DailyChallenge()
    {
        using var game = GameDriver.Seasoned(stages: 12, Options);
        game.SetBalance(CurrencyId.RerollTicket, 6);
        var player = game.EnterBattle(GameMode.DailyChallenge);
        game.WaitFor("ViewSelectDeck");
        // The view can be present before its button accepts a tap, so both are waited for.
        game.WaitUntil(() => game.CanTap("Start"));
        ShootAfter(game, 0.5, "daily-deck");
        game.Tap("DailyCard/Card");
        ShootAfter(game, 1, "daily-card");
        game.TapEach("ViewUnitInfo/Close", "Start");
        game.WinUpTo(player, 1);
        game.AwaitRow();
        UnusedPieces(game, player);
        game.Tap("Pause");
        ShootAfter(game, 0.5, "daily-pause");
        // Giving up takes a second tap in the dialog, and is how this battle reaches the lost
        // result without playing on.
        game.TapEach("Quit", "Dialog/Give up");
        game.WaitFor("Claims");
        ShootAfter(game, 0.5, "result-lost");
    }

    /// <summary>The slim top bar and the artifact notice, which none of the present modes shows.</summary>
    void UnusedPieces(GameDriver game, BattlePlayer player)
    {
        var host = player.Mode.UIBattleView;
        var bar = Resources.Template("Prefabs/UI/View/RollHeroes/ViewHUD")!.Instantiate<ViewHUD>(host.m_Canvas).Stretch();
        var notice = UIArtifactActive.Create().At(0, 560);
        bar.Holding(notice).Initialize_Internal(host);
        // The battle's own bar makes way for the slim one. It must be opened again at the end,
        // since the caller goes on to tap Pause.
        BattleViews.Close(BattleViews.Hud);
        host.OpenView(bar);
        // The item and the notice are loaded separately, so both must be given the same artifact,
        // 6.
        notice.uIItemDetails.LoadItem(new ItemPackData(ItemClass.Artifact, Rarity.Epic, 6, 1));
        notice.LoadItem(6);
        ShootAfter(game, 0.5, "roll-hero-bar");

        host.CloseView(bar);
        // Takes the bar down in the reverse order of its setup: initialized, opened, closed,
        // deinitialized.
        bar.Deinitialize_Internal();
        BattleViews.Open(BattleViews.Hud);
    }

    void ShootAfter(GameDriver game, double seconds, string name)
    {
        game.Wait(seconds);
        Shoot(game, $"battle/{name}");
    }
}
