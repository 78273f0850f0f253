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
        Game = new GameDriver();
        Script.Play(Game, Path.Combine(Script.Folder, "tutorial.play"), TextWriter.Null);
        TakeTheTour(pause);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 15, 16, 12, 13, 14, 17], Player.Profile.tutorial);
    }

    [Fact]
    public void The_hand_lies_inside_the_window_and_covers_no_text_but_its_targets()
    {
        HashSet<string> faults = [];
        HashSet<string> lastFrame = [];
        Game = new GameDriver();
        Game.FramePlayed += () =>
        {
            // A text that appears under the hand is gone from under it on the next frame.
            var seen = HandFaults();
            faults.UnionWith(seen.Intersect(lastFrame));
            lastFrame = seen;
        };

        // The player looks at each hand for a while, so that every place it takes counts, as it bobs.
        FollowTheFirstBattle(pause: 1);
        TakeTheTour(pause: 1);

        Assert.True(faults.Count == 0, string.Join("\n", faults.Order()));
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

    /// <summary>From the first start to the menus, following every hand after a pause.</summary>
    void FollowTheFirstBattle(double pause)
    {
        Game.Tap("Allow");
        while (!Player.Profile.tutorial.Contains((int)TutorialCheckType.MergeUnit))
        {
            AwaitHand();
            Game.Wait(pause);
            Game.Tap(Hand!);
        }

        Game.TapEach("Continue", "Buy", "Fight");
        Game.Expect("WAVE CLEARED", 60);
        Game.TapEach("Buy", "Fight");
        Game.Expect("Claim your reward!", 60);
        Follow(TutorialCheckType.BackHome, "Claim", pause);
    }

    /// <summary>From the menus after the first battle to the third battle, following every hand.</summary>
    void TakeTheTour(double pause)
    {
        foreach (var (step, control) in FirstVisit)
            Follow(step, control, pause);

        var player = new BattlePlayer(Game);
        Game.WinUpTo(player, player.Mode.TotalWaves);
        Game.Tap("Claim");
        Follow(TutorialCheckType.ThirdBattle, "BATTLE", pause);
        Follow(TutorialCheckType.ThirdBattle2, "StagePanel/Fight", pause);
    }

    /// <summary>
    /// Where the hand on screen lies outside the canvas, over letters that are not its target's, or over more than the edge of
    /// its target's.
    /// </summary>
    static HashSet<string> HandFaults()
    {
        var overlay = UIManager.Instance?.GetUITutorial();
        if (overlay?.Node.Find("Frame/Finger") is not { IsActive: true } finger || overlay.HandTarget is not { } target)
            return [];
        var drawn = new DrawOrder().Gather().ToArray();
        var picture = finger.GetInChildren<Image>()!;
        if (drawn.FirstOrDefault(item => item.Drawable == picture) is not { Drawable: not null } placed)
            return [];

        var hand = placed.Rect.Transformed(placed.Transform);
        HashSet<string> faults = [];
        if (hand.Intersect(Canvas.Bounds) != hand)
            faults.Add($"on {target.Path} lies partly outside the window");
        // A picture that fills the window beneath the target, a page's background or a popup's dim, hides or veils the letters
        // beneath it.
        var targetAt = Math.Max(Array.FindIndex(drawn, item => item.Drawable.Node.IsWithin(target)), 0);
        var veil = Array.FindLastIndex(drawn, targetAt,
            item => item is { Drawable: Image { Color.A: > 0 }, Alpha: > 0 } && item.ScreenRect == Canvas.Bounds);
        faults.UnionWith(
            from pair in drawn.Index().Skip(veil + 1)
            let item = pair.Item
            where item is { Drawable: Label { PlainText: not "" }, Alpha: > 0 } && !item.Drawable.Node.IsWithin(target)
            where LettersOf(item).Overlaps(hand) && !IsUnderASolid(pair.Index)
            select $"on {target.Path} covers \"{((Label)item.Drawable).PlainText}\" of {item.Drawable.Node.Parent?.Path}");
        // On its own target it may lie over the edge of the letters, not over most of them.
        var own = (from item in drawn
                   where item is { Drawable: Label { PlainText: not "" }, Alpha: > 0 } && item.Drawable.Node.IsWithin(target)
                   select LettersOf(item)).ToList();
        if (own.Sum(letters => Area(letters.Intersect(hand))) > own.Sum(Area) / 4)
            faults.Add($"on {target.Path} hides more than the edge of its own letters");
        return faults;

        // A solid panel drawn over letters, such as a card's buttons over the card below, hides them.
        bool IsUnderASolid(int label) => drawn.Skip(label + 1).Any(cover =>
            cover is { Drawable: Image { Color.A: >= 1 }, Alpha: >= 1 } && !cover.Drawable.Node.IsWithin(overlay.Node)
            && cover.ScreenRect.Intersect(LettersOf(drawn[label])) == LettersOf(drawn[label]));
    }

    static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

    /// <summary>What a label's letters take of the canvas, with the least room about them that lets them be read.</summary>
    static Rect LettersOf(Placed item) =>
        ((Label)item.Drawable).LettersIn(item.Rect).Transformed(item.Transform).Intersect(item.Clip).Grown(4);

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
