namespace Brindlecap.Tests;

/// <summary>The tutorial from a fresh profile, played by following the hand.</summary>
public sealed class TutorialTourTests : MenuFixture
{
    /// <summary>The steps that the menus guide, with the control under the hand.</summary>
    static readonly (TutorialCheckType Step, string Control)[] FirstVisit =
    [
        (TutorialCheckType.OpenChest1, "TabShop"),
        (TutorialCheckType.OpenChest2, "ShopPage/Free"),
        (TutorialCheckType.UpgradeCard1, "TabHeroes"),
        (TutorialCheckType.UpgradeCard2, "Slots/Hero"),
        (TutorialCheckType.UpgradeCard3, "Slots/Top"),
        (TutorialCheckType.UpgradeCard4, "ViewUnitInfo/Upgrade"),
        (TutorialCheckType.UpgradeCard5, "ViewUnitInfo/Close"),
        (TutorialCheckType.UpgradeCard6, "TabBattle"),
        (TutorialCheckType.SecondBattle1, "BATTLE"),
        (TutorialCheckType.SecondBattle2, "StagePanel/Fight"),
    ];

    static Node? Hand => Hub.GetUITutorial()?.HandTarget;

    [Theory]
    [InlineData(0.0)]
    [InlineData(3.0)]
    public void All_seventeen_steps_come_in_order_whatever_the_players_pace(double pause)
    {
        WinFirstBattle();
        foreach (var (step, control) in FirstVisit)
            Follow(step, control, pause);

        var player = new BattlePlayer(Game);
        Game.WinUpTo(player, player.Mode.TotalWaves);
        Game.Tap("Claim");
        Follow(TutorialCheckType.ThirdBattle, "BATTLE", pause);
        Follow(TutorialCheckType.ThirdBattle2, "StagePanel/Fight", pause);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 15, 16, 12, 13, 14, 17], Player.Profile.tutorial);
    }

    [Fact]
    public void Closing_the_game_under_any_hand_leaves_the_way_to_the_next_battle_open()
    {
        foreach (var stop in Enumerable.Range(0, FirstVisit.Length))
        {
            Game?.Dispose();
            Open(Progress.New, () =>
            {
                Player.Profile.tutorial = [1, 2, 3, 4, 5];
                Profiles.ReachStages(2);
                Player.Battle.campaignModeData.SelectStage = 0;
                Player.Battle.campaignModeData.GetReward = true;
            });
            foreach (var (step, control) in FirstVisit[..stop])
                Follow(step, control);
            AwaitHand();

            Restart();
            for (var taps = 0; !SceneController.IsOnBattle; taps++)
            {
                Assert.True(taps < 20, $"Trapped after closing at {FirstVisit[stop].Step}:\n{Game!.Tree()}");
                Game.Wait(1);
                Game.Tap(Hand ?? Game.Find(Game.IsShown("StagePanel") ? "Fight" : "BATTLE"));
            }
        }
    }

    [Fact]
    public void No_hand_points_at_a_fight_that_the_player_cannot_pay_for()
    {
        Open(Progress.New, () =>
        {
            Player.Profile.tutorial.Remove((int)TutorialCheckType.SecondBattle2);
            Profiles.ReachStages(2);
            GameManager.Instance.UpdatePlayerCurrency(CurrencyId.Energy, 9 - Energy, "test");
        });

        Game.Tap("BATTLE");
        Game.Wait(1);

        Assert.False(Game.CanTap("Fight"));
        Game.Tap("Back");
    }

    [Fact]
    public void A_short_cut_into_the_shop_does_not_scroll_the_free_chest_from_under_the_hand()
    {
        Open(Progress.New, () => Player.Profile.tutorial.Remove((int)TutorialCheckType.OpenChest2));

        Game.Tap("TopBar/Diamond");

        // Nor does the wheel, through the hole.
        AwaitHand();
        Pointer.QueueWheel(GameDriver.CenterOf(Hand!), 30);

        Follow(TutorialCheckType.OpenChest2, "ShopPage/Free", pause: 2);
    }

    [Fact]
    public void A_hand_lets_go_of_a_button_that_was_scrolled_away_before_it_came()
    {
        Open(Progress.New, () =>
        {
            Player.Profile.tutorial.Remove((int)TutorialCheckType.UpgradeCard3);
            Profiles.OwnCard(Player.Deck.Deck.itemIds[0].itemId, level: 0, copies: 50);
        });
        Game.Tap("TabHeroes");
        Game.Tap("Slots/Hero");
        Pointer.QueueWheel(Canvas.Bounds.Center, -30);
        AwaitHand();
        Game.Wait(1.5);

        Game.ScrollTo("HeroPage/Scroll", "Slots/Top");

        Follow(TutorialCheckType.UpgradeCard3, "Slots/Top");
    }

    void WinFirstBattle()
    {
        Game = new GameDriver();
        Script.Play(Game, Path.Combine(Script.Folder, "tutorial.play"), TextWriter.Null);
    }

    /// <summary>Taps through popups and dialogs until a hand is up.</summary>
    void AwaitHand()
    {
        for (var frames = 0; Hand is null; frames += 10)
        {
            Assert.True(frames < 3600,
                $"No hand came up after the steps {string.Join(' ', Player.Profile.tutorial)}:\n{Game.Tree()}");
            string[] ways = ["Continue", "ViewOpenChest/Next", "ViewUnlockCard/Next", "ViewOpenChest/Close"];
            if (ways.SelectMany(Game.FindAll).FirstOrDefault(Game.CanTap) is { } way)
                Game.TapAt(GameDriver.CenterOf(way));
            Game.Step(10);
        }
    }

    void Follow(TutorialCheckType step, string control, double pause = 0)
    {
        AwaitHand();
        Game.Wait(pause);
        Assert.True(Game.FindAll(control).Contains(Hand!), $"{step}: the hand is on {Hand?.Path}, not on {control}.");
        Game.Tap(Hand!);
        Game.WaitUntil(() => Player.Profile.tutorial.Contains((int)step));
    }
}
