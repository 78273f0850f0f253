/*
 * Walks through the campaign map, the stage panel, the artifact choice and the daily challenge as
 * a player would, and checks what is shown and what is paid. Open starts the game from a given
 * progress, with an optional callback that changes the player's data, and Restart closes and
 * reopens it, later by a given time if asked. A BattlePlayer is created to get hold of the battle
 * that a menu has started. The rule for opening harder modes is tested directly, without a game.
 */
namespace Brindlecap.Tests;

public sealed class CampaignMenuTests : MenuFixture
{
    [Fact]
    public void The_map_opens_on_the_furthest_stage_and_tells_about_any_other()
    {
        Open(Progress.New, () =>
        {
            Profiles.ReachStages(6);
            // Opens the hard mode of Stage 2-2: with six stages reached and this line left out,
            // that stage reads LOCKED, as the next test shows.
            Player.Battle.campaignModeData.stageInfos[3].HardMode = 2;
        });
        Game.Tap("BATTLE");
        Game.Expect("2-3Mumbling Bog");

        Game.Tap("Stage 2-2");
        Game.Expect("Difficulty:  Hard");
        Assert.True(Game.CanTap("Fight"));
        // A tap on a reward tile must not open the unit's page, while a tap on a card must.
        Game.Tap("StagePanel/Tile");
        Assert.False(Game.IsShown("ViewUnitInfo"));
        Game.Tap("StagePanel/Card");
        Assert.Contains("Rusk Hornblower", TextsOf("ViewUnitInfo"));
        Game.Tap("ViewUnitInfo/Close");

        Game.Tap("Stage 2-4");
        Assert.Equal(["LOCKED"], TextsOf("Fight"));
        Game.ScrollTo("Chapters", "Stage 1-1");
        Game.Tap("Stage 1-1");
        Assert.Equal(["COMPLETED"], TextsOf("Fight"));
        Assert.False(Game.CanTap("Fight"));
    }

    [Fact]
    public void A_stage_marker_says_once_how_far_the_stage_is_done()
    {
        Open(Progress.New, () => Profiles.ReachStages(6));
        Game.Tap("BATTLE");
        // The whole list is compared, so a state told twice on one marker fails.
        Assert.Equal(["Stage 2-2", "LOCKED", "Cleared"], Marker("Stage 2-2"));
        Assert.Equal(["Stage 2-3", "Normal"], Marker("Stage 2-3"));

        Game.ScrollTo("Chapters", "Stage 1-1");
        Assert.Equal(["Stage 1-1", "COMPLETED"], Marker("Stage 1-1"));

        // Finds the marker by its own labels and returns their texts in tree order; it throws if
        // no marker carries the name.
        List<string> Marker(string stage) => Game.FindAll("Island/Stage")
            .Select(marker => marker.GetAllInChildren<Label>().Select(label => label.PlainText).ToList())
            .First(texts => texts.Contains(stage));
    }

    [Fact]
    public void On_every_island_the_markers_leave_each_other_s_labels_clear()
    {
        Open(Progress.Late);
        Game.Tap("BATTLE");
        // One island is loaded with each chapter in turn, which saves scrolling through the map.
        var island = Game.Find("Chapters").GetAllInChildren<UIChapterInfo>()[0];
        List<string> covered = [];
        for (var chapter = 0; chapter < DataCenter.Instance.GetDatas<ChapterData>().Length; chapter++)
        {
            island.Load(chapter);
            var markers = island.Node.GetAllInChildren<UIStage>();
            // Pairs each marker with each other marker in both directions, so A's icon is held
            // against B's labels and B's icon against A's. Empty labels cannot be covered.
            covered.AddRange(
                from marker in markers
                from other in markers
                where other != marker
                from label in marker.Node.GetAllInChildren<Label>()
                let icon = other.Node.Branch().First(node => node.Name == "Picture")
                where label.PlainText != "" && icon.WorldRect.Overlaps(label.Node.WorldRect)
                let name = other.Node.GetInChildren<Label>()!.PlainText
                select $"chapter {chapter + 1}: the icon of {name} covers \"{label.PlainText}\"");
        }

        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    [Fact]
    public void Under_the_stage_panel_no_other_chapter_s_banner_peeks_out()
    {
        Open(Progress.Late);
        Game.Tap("BATTLE");
        Game.ScrollTo("Chapters", "Stage 2-1");
        Game.Tap("Stage 2-1");
        Game.Wait(1);

        var panel = Game.Find("StagePanel").WorldRect;
        // Even a faint label counts, as long as some of it is on the screen and inside the panel.
        // The query runs only when the assertion reads it.
        var peeking = from item in new DrawOrder().Gather().ToArray()
                      where item is { Drawable: Label { PlainText: var text }, Alpha: > 0 } && text.StartsWith("Chapter ")
                          && !item.ScreenRect.IsEmpty && panel.Overlaps(item.ScreenRect)
                      select ((Label)item.Drawable).PlainText;
        Assert.Empty(peeking);
    }

    /// <summary>
    /// The rows in order: a stage of an earlier chapter does not hold back mode 1; one of the same
    /// chapter still in mode 1 with no waves does; once it has moved on to mode 2, mode 1 is open.
    /// For mode 2 its waves decide, with 10 as the limit passed in: 9 are too few, 10 are enough.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1, true)]
    [InlineData(1, 1, 0, 1, false)]
    [InlineData(1, 2, 0, 1, true)]
    [InlineData(1, 2, 9, 2, false)]
    [InlineData(1, 2, 10, 2, true)]
    public void A_harder_mode_waits_for_the_stage_before(
        int chapterBefore, int modeBefore, int wavesBefore, int mode, bool isOpen)
    {
        var before = new PlayerStageData(chapterBefore, 0) { HardMode = modeBefore, maxWave = wavesBefore };

        Assert.Equal(isOpen, UIChapterInfo.CheckUnLockState(before, new PlayerStageData(1, 1) { HardMode = mode }, 10));
    }

    // The tip of a tail is the middle of its end away from the bubble.
    [Fact]
    public void The_bubble_of_the_difficulties_points_at_the_button_that_opened_it()
    {
        Open(Progress.New);
        Game.Tap("BATTLE");
        Game.Tap("StagePanel/Info");
        Game.Wait(0.5);

        var (button, tail) = (Game.Find("StagePanel/Info").WorldRect, Game.Find("StagePanel/Tail"));
        var (end, bubble) = (tail.WorldRect, tail.Parent!.WorldRect);
        // The tip takes the edge farther from the bubble: with the bubble's centre at 300 and a
        // tail from 400 to 420, it lies at 420.
        var tip = end.Center with { Y = end.Center.Y > bubble.Center.Y ? end.Max.Y : end.Min.Y };
        Assert.True(button.Contains(tip), $"The tail points at {tip}, and the button lies at {button}");

        Game.TapAt(bubble.Center);
        Game.Wait(0.5);
        Assert.False(Game.IsShown("StagePanel/Tail"));
        // A fight costs 10 energy, so an untouched 50 shows that the tap which closed the bubble
        // did not reach a button beneath.
        Assert.Equal(50, Energy);
    }

    [Fact]
    public void A_double_tap_on_fight_pays_once()
    {
        Open(Progress.New);
        Game.Tap("BATTLE");

        var panel = Game.Find("StagePanel").Require<UIStageInfo>();
        // Called on the component itself, so no frame passes between the two calls and no screen
        // can step in between. Paid once, 50 energy become 40.
        panel.OnFight();
        panel.OnFight();

        Assert.IsType<CampaignMode>(new BattlePlayer(Game).Mode);
        Assert.Equal(40, Energy);
    }

    [Fact]
    public void Artifacts_are_chosen_before_the_fight_and_spent_once()
    {
        Open(Progress.Mid);
        var (energy, feathers) = (Energy, Player.Inventory.GetArtifact(3).ItemCount);
        Game.Tap("BATTLE");
        Game.Tap("Fight");
        // Backing out of the choice must cost nothing; the sums at the end cover this visit as
        // well.
        Game.Tap("ViewArtifactItem/Close");
        Game.Tap("Fight");

        Game.Tap("Equip");
        Game.Tap("Artifact#1");
        Assert.Contains("War Drum", TextsOf("Details"));
        StartTwice();
        // Created only to wait until the battle has loaded, as the choice and the payment are read
        // after that.
        _ = new BattlePlayer(Game);

        Assert.Equal([3], Player.Battle.campaignModeData.selectedArtifacts);
        Assert.Equal((energy - 10, feathers - 1), (Energy, Player.Inventory.GetArtifact(3).ItemCount));
    }

    [Fact]
    public void A_battle_paid_from_a_full_tank_after_hours_at_full_waits_six_minutes_for_its_first_point()
    {
        // Fills the energy to exactly 50, whatever the progress started with.
        Open(Progress.Mid, () => GameManager.Instance.UpdatePlayerCurrency(CurrencyId.Energy, 50 - Energy, "test"));
        // Two hours at six minutes a point would be 20 points. If they were counted from before
        // the payment, the 10 spent would be refilled at once and the tank would read 50, not 40.
        Restart(TimeSpan.FromHours(2));
        Game.Tap("BATTLE");
        Game.Tap("Fight");
        Game.Tap("Start battle");
        var player = new BattlePlayer(Game);
        player.AwaitShop();
        player.GiveUp();
        Game.Tap("Claim");
        Game.WaitUntil(() => Game.CanTap("Profile"));
        Game.Wait(1);

        Assert.Equal((40, "40/50"), (Energy, TextsOf("ViewHUD/Energy")[^1]));
        // The first text is the countdown. TimeSpan.Parse takes two fields as hours and minutes,
        // so the text must have three to fall within this range.
        Assert.InRange(TimeSpan.Parse(TextsOf("ViewHUD/Energy")[0]), TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(6));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stage_cut_off_just_after_it_was_paid_for_is_offered_again_and_not_paid_twice(bool isModeLoaded)
    {
        Open(Progress.Mid);
        var (energy, feathers) = (Energy, Player.Inventory.GetArtifact(3).ItemCount);
        // The last stage reached, which the map opens on; the resumed run must be for this one.
        var stage = Player.Battle.campaignModeData.stageInfos[^1];
        Game.Tap("BATTLE");
        Game.Tap("Fight");
        Game.Tap("Equip");
        Game.Tap("Artifact#1");
        Game.Tap("Start battle");

        // Closed before the battle scene has loaded, or before its first wave is on the board.
        if (isModeLoaded)
            _ = new BattlePlayer(Game);
        Restart();
        Game.Tap("Back to fight");
        var player = new BattlePlayer(Game);
        player.AwaitShop();

        var run = (CampaignPlayerBattleData)player.Run;
        Assert.Equal((stage.ChapterId, stage.StageId, 0), (run.ChaperId, run.StageId, run.CurrentWave));
        Assert.Equal([3], player.Mode.artifactBuffManager!.artifactBuffsBySelected);
        // Measured against the amounts before the first start, so a second payment on resuming
        // would show.
        Assert.Equal((energy - 10, feathers - 1), (Energy, Player.Inventory.GetArtifact(3).ItemCount));
    }

    [Fact]
    public void The_daily_challenge_is_paid_once_and_can_be_resumed_without_energy()
    {
        Open(Progress.Mid, () => Hold(CurrencyId.Energy, 25));
        Assert.True(HasBadge("TabEvents"));
        Game.Tap("TabEvents");
        Game.Tap("Challenge");
        Game.Tap("ViewArtifactItem/Close");
        Game.Tap("Challenge");
        StartTwice();
        var player = new BattlePlayer(Game);
        player.AwaitShop();
        Game.WinUpTo(player, 1);
        player.AwaitShop();
        // The challenge costs 20 of the 25 held. The 5 left could not pay for it again, so the
        // resume further down has to be free.
        Assert.Equal(5, Energy);

        // The card itself resumes too, for a player who was not asked at start-up.
        Restart();
        // Hides the question without answering it. The clock is set running by hand, since no
        // button of the dialog did so.
        Game.Find("Back to fight").GetInParents<ViewDialog>()!.SetActive(false);
        Clock.Scale = 1;
        Game.Tap("TabEvents");
        Game.Tap("Challenge");

        Assert.Equal((1, 5), (new BattlePlayer(Game).Mode.CurrentWave, Energy));
    }

    [Fact]
    public void The_daily_price_rises_with_the_plays_and_is_red_only_while_diamonds_are_due()
    {
        Open(Progress.Mid, () => Hold(CurrencyId.Diamond, 25));
        // The cases change this live data, and the tab is opened again for each to redraw the
        // card. With 25 diamonds held, a price of 25 after three plays is still offered, 30 after
        // seven is not and turns red, and with no plays only the energy is asked. Two wins end the
        // day at any price.
        var today = Player.Battle.dailyChallengeModeData;
        (int Plays, int Wins, string Price, bool IsOffered)[] cases =
        [
            (2, 1, "20  20", true),
            (3, 1, "20  25", true),
            (7, 0, "20  30", false),
            (0, 0, "20", true),
            (2, 2, "COMPLETED", false),
        ];

        foreach (var (plays, wins, price, isOffered) in cases)
        {
            today.PlayTime = plays;
            today.WinCount = wins;
            Game.Tap("TabEvents");
            // The last label with any text is the price, or the word that stands in its place.
            var label = Game.Find("Challenge").GetAllInChildren<Label>().Last(shown => shown.Text != "");

            Assert.Equal(
                (price, isOffered, plays == 7),
                (label.PlainText, Game.CanTap("Challenge"), label.Color == Hub.darkRedColor));
            Game.Tap("TabBattle");
        }
    }

    // Past the pointer, whose second tap the loading screen would take.
    void StartTwice()
    {
        // Fetched before the tap, while the choice is still on the screen to be found.
        var choice = Game.Find("ViewArtifactItem").Require<ViewArtifactItem>();
        Game.Tap("Start battle");
        choice.StartBattle();
    }
}
