/*
 * Plays the tutorial battle and the guides after it through a GameDriver, and checks that what the
 * guides ask for is what the game then allows. Some tests run the script tutorial.play; those that
 * watch frames first set PlayFrame to a hook that steps the app itself and then reads the drawn
 * screen. Others log in, enter the battle and tap their own way through it. The hooks gather
 * faults in sets, which drop repeats from frame to frame, and the test asserts on them after the
 * run, so one failure lists what the whole run found.
 */
using System.Text.RegularExpressions;

namespace Brindlecap.Tests;

public class TutorialGuideTests
{
    static readonly string TutorialScript = Path.Combine(Script.Folder, "tutorial.play");

    /// <summary>
    /// Looked up anew at each use, and null while there is no overlay. It needs a UIManager, so the
    /// hooks that run from the first frame ask UIManager.Instance?. themselves.
    /// </summary>
    static UITutorial? Overlay => UIManager.Instance.GetUITutorial();

    [Fact]
    public void A_new_player_is_led_from_the_first_start_to_the_menus()
    {
        using var game = new GameDriver();

        Script.Play(game, TutorialScript, TextWriter.Null);

        // The order counts too: the first five entries must be 1 to 5 as the guides were finished.
        // Later entries are left open.
        Assert.Equal([1, 2, 3, 4, 5], Player.Profile.tutorial.Take(5));
        Assert.True(GameManager.Instance.IsCompletedTutorial());
    }

    // The overlay outlives the battle: a guide of the menus, which then have a camera of their own for the idle battle, must
    // not keep its pages off the heroes of the battle that has gone.
    [Fact]
    public void The_menus_guides_keep_their_pages_off_no_battle_that_has_gone()
    {
        using var game = new GameDriver();

        // The last guide of the battle is then the card row's, as the result is claimed before its own guide comes.
        var untilVictory = File.ReadLines(TutorialScript).TakeWhile(line => line != "expect VICTORY");
        // The shortened script goes into the game's own data folder. It is the full script up to
        // the line before "expect VICTORY", with a claim and a wait for the main page put after
        // it.
        var script = Path.Combine(game.DataFolder, "quick-claim.play");
        File.WriteAllLines(script, [.. untilVictory, "tap Claim", "wait-for ViewMainPage"]);
        Script.Play(game, script, TextWriter.Null);

        // The pages of the new hero and of the rewards, tapped through as the player does, lead to the hand on the shop.
        game.Wait(3);
        // Comparing with true turns a missing overlay or a missing hand into a plain "not yet".
        bool HandOnShop() => Overlay?.HandTarget?.Path.Contains("TabShop") == true;
        // Bounded so that a hand that never comes fails the assertion below: 30 rounds of half a
        // second are 15 seconds of waiting.
        for (var taps = 0; taps < 30 && !HandOnShop(); taps++)
        {
            // With neither page up, the round only waits; with both up, the notice goes first.
            if (game.CanTap("CloseNotice/Continue") || game.CanTap("ViewUnlockCard/Next"))
                game.Tap(game.CanTap("CloseNotice/Continue") ? "CloseNotice/Continue" : "ViewUnlockCard/Next");
            game.Wait(0.5);
        }

        Assert.True(HandOnShop());
    }

    [Fact]
    public void The_hand_points_only_at_what_can_be_pressed_and_hides_no_text()
    {
        using var game = new GameDriver();
        HashSet<string> faults = [];
        // Faults of the frame before. A label under the hand in frames 7 and 8 is a fault at frame
        // 8; one there in frame 7 alone is not.
        HashSet<string> lastFrame = [];
        game.PlayFrame = () =>
        {
            // The hook takes the place of the frame, so it has to step the app, and does so first
            // to judge the state that this frame left.
            App.Step();
            var overlay = UIManager.Instance?.GetUITutorial();
            HashSet<string> seen = [];
            if (overlay?.Node.Find("Frame/Finger") is { IsActive: true } finger && overlay.HandTarget is { } target)
            {
                if (!game.CanTap(target))
                    seen.Add($"points at {target.Path}, which cannot be pressed");
                var drawn = new DrawOrder().Gather().ToArray();
                var picture = finger.GetInChildren<Image>()!;
                // The negative growth shrinks the hand's rectangle, so a label that only meets its
                // margin does not count as covered. Single also demands that an active finger is
                // drawn exactly once.
                var hand = drawn.Single(item => item.Drawable == picture).ScreenRect.Grown(-24);
                // Frames are compared by these messages, so a label whose text changes under a
                // resting hand starts as a new fault.
                seen.UnionWith(from text in DrawnLabels(drawn, overlay.Node)
                               where text.Rect.Overlaps(hand)
                               select $"covers \"{text.Label.PlainText}\" of {text.Label.Node.Parent?.Path}");
            }

            // A text that appears under the hand is gone from under it on the next frame.
            faults.UnionWith(seen.Intersect(lastFrame));
            lastFrame = seen;
        };

        Script.Play(game, TutorialScript, TextWriter.Null);

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // Labels a player could read: not empty, more than half opaque, and not part of the
        // overlay, whose own words may lie near the hand.
        static IEnumerable<(Label Label, Rect Rect)> DrawnLabels(Placed[] drawn, Node overlay) =>
            from item in drawn
            where item is { Drawable: Label { PlainText: not "" }, Alpha: > 0.5f } && !item.Drawable.Node.IsWithin(overlay)
            select ((Label)item.Drawable, item.ScreenRect);
    }

    // A page is the dialog box or the text bubble, with the old keeper's portrait; a hero is its figure as drawn.
    [Fact]
    public void No_page_of_the_first_battle_s_guides_hides_a_hero_of_the_player()
    {
        using var game = new GameDriver();
        HashSet<string> texts = [];
        HashSet<string> seen = [];
        HashSet<string> faults = [];
        game.PlayFrame = () =>
        {
            App.Step();
            // Frames without an active overlay or without a running battle have no page or no
            // heroes to compare.
            if (UIManager.Instance?.GetUITutorial() is not { Active: true } overlay
                || Scenes.FindFirst<WaveBattleController>()?.gamePlay is not { } mode)
            {
                return;
            }

            if (texts.Count == 0)
                texts.UnionWith(PagesOfTheFirstBattle());
            var drawn = new DrawOrder().Gather().ToArray();
            // A hero's place is the frame of its rig put through the transform it was drawn with,
            // so movement and scale of this very frame count.
            var figures = (from unit in mode.Heroes.units
                           from item in drawn
                           where item.Drawable is Rig && item.Drawable.Node.IsWithin(unit.Node)
                           select (unit.Card, Rect: ((Rig)item.Drawable).Frame.Transformed(item.Transform))).ToList();
            foreach (var page in new[] { overlay.Node.Find("Dialog")!, overlay.Node.Find("Hint")! })
            {
                var pictures = (from item in drawn
                                where item is { Drawable: Image, Alpha: > 0.5f } && item.Drawable.Node.IsWithin(page)
                                select item.ScreenRect).ToList();
                // A page with no picture more than half opaque is hidden or still fading, and
                // hides nobody.
                if (pictures.Count == 0)
                    continue;
                // Only a label with a known page text names the page. Without one, "" goes into
                // the seen texts, where the later intersection drops it, and a fault is reported
                // under the node's name.
                var text = drawn.Select(item => item.Drawable).OfType<Label>()
                    .FirstOrDefault(label => label.Node.IsWithin(page) && texts.Contains(label.PlainText))?.PlainText;
                seen.Add(text ?? "");
                faults.UnionWith(from figure in figures
                                 where pictures.Exists(figure.Rect.Overlaps)
                                 select $"\"{text ?? page.Name}\" hides {figure.Card.GetDisplayName(0)}");
            }
        };

        Script.Play(game, TutorialScript, TextWriter.Null);

        // Guards against an empty success: each expected page must have been seen, or having no
        // faults would prove nothing. The seen texts are a set, so the expected texts must differ
        // from one another. Both sides are sorted because a set keeps no order.
        Assert.Equal(PagesOfTheFirstBattle().Order(), seen.Intersect(texts).Order());
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // One text for each page of the first five dialogs, flattened into one sequence.
        static IEnumerable<string> PagesOfTheFirstBattle() => DataCenter.Instance.GetDatas<TutorialDialog>().Take(5)
            .SelectMany(dialog => dialog.dialogItems, (_, page) => page.dialogs[0]);
    }

    [Fact]
    public void The_guides_tell_the_player_to_drag_only_where_a_drag_moves_a_hero()
    {
        using var game = GameDriver.LoggedIn();
        var battle = game.EnterBattle(GameMode.Tutorial);
        while (battle.Mode.CurrentWave < 3)
        {
            // The order is a priority: a page is turned before a hero is bought, and the fight
            // starts only when neither can be tapped.
            string[] controls = ["Continue", "Buy", "Fight"];
            game.WaitUntil(() => controls.Any(game.CanTap), seconds: 60);
            // Matches "Drag " with a capital at the start of a text or after a full stop,
            // exclamation mark or colon, as in "Well done! Drag him", but not "you may drag him".
            // The check performs a real drag, so the battle goes on with the hero in its new cell.
            if (game.Texts().Find(text => Regex.IsMatch(text, @"(^|[.!:] )Drag ")) is { } telling)
                Assert.True(DragMovesAHero(), $"\"{telling}\" is shown where a drag does nothing");
            game.Tap(controls.First(game.CanTap));
            if (game.Shows("Every wave earns you more meat"))
            {
                game.Tap("Continue");
                Assert.True(DragMovesAHero(), "the heroes cannot be dragged once the guides have let go");
            }
        }

        bool DragMovesAHero()
        {
            // Drags the first hero to the first free team cell, aiming a little above the cell's
            // origin, and compares cells before and after. It needs at least one hero and one free
            // cell, or it throws.
            var hero = battle.Mode.Heroes.units[0];
            var (from, free) = (hero.currentCell, battle.Battle.gridController.BoardCells
                .First(cell => cell.CellUI.DisplayTeamCell && cell.IsFree));
            game.Drag(hero.Grip(), Camera.Main!.WorldToScreen(free.CellUI.Node.Position + new Vector2(0, 0.15f)));
            return hero.currentCell != from;
        }
    }

    [Fact]
    public void Where_the_guides_ask_for_the_fight_one_tap_on_fight_starts_it()
    {
        using var game = GameDriver.LoggedIn();
        var battle = game.EnterBattle(GameMode.Tutorial);
        game.TapEach("Continue", "Continue", "Continue", "Slot0/Buy", "Slot1/Buy", "Slot2/Buy");

        // The pages that follow are turned until the screen asks for the fight, in words or with the hand on it.
        while (true)
        {
            game.WaitUntil(() => AsksForFight() || game.CanTap("Continue"));
            // Asked before Continue is tapped, so a page that shows both ends the loop and has its
            // request put to the test.
            if (AsksForFight())
                break;
            game.Tap("Continue");
        }

        // Noted before the tap, since the words may be gone by the time the failure message is
        // built.
        var asking = game.Texts().Find(IsAskingForFight) is { } text ? $"\"{text}\"" : "the hand on it";
        game.Wait(1);
        // One tap at a screen point, without asking CanTap first: if something else lies over the
        // button, the battle stays unstarted and the test fails.
        game.TapAt(GameDriver.CenterOf(game.Find("Fight")));

        Assert.True(game.TryWaitUntil(() => battle.Battle.BattleState == BattleStateType.Fight, seconds: 2),
            $"Asked for the fight by {asking}, one tap on FIGHT did not start it");

        // With no overlay or no hand the search is for null, which is not among the nodes found.
        bool AsksForFight() => game.Texts().Exists(IsAskingForFight) || game.FindAll("Fight").Contains(Overlay?.HandTarget!);

        // Matches "Now tap FIGHT!" but not "Tap Fighter", because of the word boundary.
        static bool IsAskingForFight(string text) => Regex.IsMatch(text, @"\bTap Fight\b", RegexOptions.IgnoreCase);
    }

    // While "Tap to continue" stands, a tap anywhere only turns the page, so a page then must not ask for another deed.
    [Fact]
    public void No_page_that_waits_for_a_tap_to_continue_asks_for_anything_else()
    {
        using var game = new GameDriver();
        HashSet<string> faults = [];
        game.PlayFrame = () =>
        {
            App.Step();
            var shown = OverlayTexts();
            // Remove both tells whether the line is shown and takes it out of the list; left in,
            // "Tap to continue" would itself match as a request to tap. "Wait, then fight" counts
            // as a request, "You can buy" does not.
            if (shown.Remove("Tap to continue"))
                faults.UnionWith(shown.Where(AsksForADeed).Select(text => $"\"{text}\" stands over \"Tap to continue\""));
        };

        Script.Play(game, TutorialScript, TextWriter.Null);

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        static List<string> OverlayTexts() => UIManager.Instance?.GetUITutorial() is not { } overlay ? [] :
        [
            .. from item in new DrawOrder().Gather().ToArray()
               where item is { Drawable: Label { PlainText: not "" }, Alpha: > 0.5f } && item.Drawable.Node.IsWithin(overlay.Node)
               select ((Label)item.Drawable).PlainText,
        ];

        // What the player is asked to do with the game's controls, at the start of a sentence or as the next deed.
        static bool AsksForADeed(string text) => Regex.IsMatch(text,
            @"(^|[.!?] |, then )(tap|press|pick|choose|select|hire|buy|drag|fight|claim|upgrade|merge|open|send)\b",
            RegexOptions.IgnoreCase);
    }

    [Fact]
    public void The_first_battle_also_plays_in_a_real_window()
    {
        using var screen = new VirtualScreen();
        // Runs the same script in a child process that draws on the virtual screen. Declared after
        // the screen, it is disposed before it.
        using var play = ChildProcess.Workbench(screen.Variables, "play", TutorialScript, "--window");
        Assert.Contains("steps played", play.Succeed());
    }

    [Fact]
    public void Only_the_control_under_the_hand_takes_taps_and_a_quick_tap_leaves_no_dim_behind()
    {
        using var game = GameDriver.LoggedIn();
        game.EnterBattle(GameMode.Tutorial);
        game.TapEach("Continue", "Continue", "Continue", "Slot0/Buy", "Slot1/Buy");
        // Between the second purchase and the hand's arrival at the third slot, nothing may take a
        // tap.
        Assert.Empty(game.Tappables());

        game.WaitUntil(() => game.CanTap("Slot2/Buy"));
        // The other slots' buttons are called "Buy" as well, so it is the single entry that proves
        // they are shut, and the wait above that proves it is the third slot's.
        Assert.Equal(["Buy"], game.Tappables().Select(control => control.Node.Name));
        game.Tap("Slot2/Buy");
        game.WaitFor("Continue");
        // Inactive nodes are searched too, as the dimming layer may have been switched off by now;
        // its colour must be fully clear even so.
        Assert.Equal(0, Overlay!.Node.GetInChildren<Hole>(includeInactive: true)!.Color.A);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(10)]
    public void Closing_the_game_in_the_middle_of_the_guides_never_strands_the_player(int tapsBeforeClosing)
    {
        using var game = GameDriver.LoggedIn();
        game.EnterBattle(GameMode.Tutorial);
        for (var i = 0; i < tapsBeforeClosing; i++)
            Follow();
        // Lets the guide act on the last tap for a while, so the game closes in the middle of a
        // step and not at the tap itself.
        game.Wait(1.5);

        game.Reopen();
        var battle = game.EnterBattle(GameMode.Tutorial);
        while (battle.Mode.CurrentWave < 3)
            Follow();

        void Follow()
        {
            // Same priority as a player led by the guides: page, purchase, fight. If none can be
            // tapped within 60 seconds, the player is stranded.
            string[] controls = ["Continue", "Buy", "Fight"];
            game.WaitUntil(() => controls.Any(game.CanTap), seconds: 60);
            game.Tap(controls.First(game.CanTap));
        }
    }

    [Fact]
    public void A_hand_whose_control_leaves_the_screen_lets_the_player_go()
    {
        using var game = GameDriver.LoggedIn();
        game.EnterBattle(GameMode.Tutorial);
        game.TapEach("Continue", "Continue", "Continue");
        game.WaitUntil(() => game.CanTap("Slot0/Buy"));
        // Shows that the hand holds the other slots shut; without it the last tap would prove
        // nothing.
        Assert.False(game.CanTap("Slot1/Buy"));

        game.Find("Slot0").SetActive(false);

        // The tap is the check: with its target gone, the hand must free the second slot within a
        // second.
        game.Tap("Slot1/Buy", seconds: 1);
    }

    [Fact]
    public void A_claim_that_beats_the_hand_to_the_button_leaves_no_hand_behind()
    {
        using var game = GameDriver.Seasoned(stages: 1);
        // Makes the guide home due again for a seasoned player, so the hand is on its way when the
        // claim comes.
        Player.Profile.tutorial.Remove((int)TutorialCheckType.BackHome);
        game.WinUpTo(game.EnterAtWave(0, 0, wave: 3), 4);
        game.WaitFor("Claims");

        game.TapAt(GameDriver.CenterOf(game.Find("Claim")));
        game.Wait(0.5);

        // Passes for a missing overlay as well as for an overlay without a hand. The guide must
        // also count as done, though its hand was not followed.
        Assert.Null(Overlay?.HandTarget);
        Assert.True(Player.HasDone(TutorialCheckType.BackHome));
    }
}
