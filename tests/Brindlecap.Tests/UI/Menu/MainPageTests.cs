/*
 * Plays the main page as a player would: locks, the idle battle behind it, the energy and idle
 * timers, the popups after a first clear, and the inventory. Most tests shape the profile in the
 * preparation passed to Open, then tap and read the screen. The timer tests read the countdown
 * from the HUD, let time pass in one way or another, and compare the difference with what should
 * have gone by. Foes tells whether the idle battle is running.
 */
namespace Brindlecap.Tests;

public sealed class MainPageTests : MenuFixture
{
    /// <summary>
    /// A unit counts as a foe when its card is outside ranking mode and at level 0. The query runs
    /// anew at each use, so it can be polled.
    /// </summary>
    static IEnumerable<string> Foes => Scenes.Roots.SelectMany(root => root.GetAllInChildren<UnitEntity>())
        .Where(unit => !unit.Card.IsUseRankingMode && unit.Card.Level == 0).Select(unit => unit.Node.Name);

    [Fact]
    public void A_new_player_is_told_what_opens_each_lock()
    {
        Open(Progress.New);

        // Aims at a point rather than at the control, since the locked tab must answer with a
        // message without turning on.
        Game.TapAt(GameDriver.CenterOf(Game.Find("TabEvents")));
        Game.Expect("Clear stage 2-3 to unlock events.");
        Game.Tap("IdleChest");
        Game.Expect("Unlock at chapter 2");
        Game.Wait(3);

        Assert.True(Game.IsShown("BattlePage"));
        Assert.False(Game.Find("TabEvents").Require<Toggle>().IsOn);
        Assert.False(Game.CanTap("Premium") || Game.IsShown("BattlePass") || HasBadge("TabEvents") || HasBadge("TabHeroes"));
        Assert.Empty(Foes);

        Game.Tap("TabHeroes");
        Game.Tap("Deck 2");
        Game.Expect("Unlock at level 6");
        // Decks count from zero, so a refused "Deck 2" leaves index 0.
        Assert.Equal(0, Player.Deck.CurrenDeck);
    }

    [Fact]
    public void The_idle_battle_plays_only_on_the_uncovered_battle_page()
    {
        Open(Progress.Mid);

        // The page is covered in two ways, by another tab and by the stage panel, each with its
        // own way back.
        foreach (var (leave, back) in new[] { ("TabHeroes", "TabBattle"), ("BATTLE", "Back") })
        {
            // Foes must be there before leaving, or the emptiness afterwards would prove nothing.
            Game.WaitUntil(() => Foes.Any());
            Game.Tap(leave);
            Game.Wait(2);
            Assert.Empty(Foes);
            Game.Tap(back);
        }

        Game.WaitUntil(() => Foes.Any());
    }

    [Theory]
    [InlineData(0, "ShopPage")]
    [InlineData(3, "EventPage")]
    public void The_menus_open_on_the_page_that_was_left(int page, string name)
    {
        Open(Progress.Mid, () => App.Get<ISaveStore>().Save(SaveKeys.SavePage, page));

        Assert.Equal([name], Game.Find("ViewMainPage").GetAllInChildren<MenuPage>().Select(shown => shown.Node.Name));
        // The saved number is also the tab's place in the row, so the highlight must start where
        // that tab does, give or take one unit.
        Assert.Equal(Game.Find("Highlight").WorldRect.Min.X, Game.Find("Tabs").Children[page].WorldRect.Min.X, 1f);
    }

    [Fact]
    public void Energy_counts_down_and_recharges_while_the_player_watches()
    {
        // Spending one of 50 starts the countdown, which reads just under or at six minutes by the
        // time it is seen.
        Open(Progress.New, () => GameManager.Instance.UpdatePlayerCurrency(CurrencyId.Energy, -1, "test"));
        Assert.Matches("^00:0[56]:.. 49/50$", string.Join(' ', TextsOf("ViewHUD/Energy")));

        // One whole recharge of six minutes, with a second to spare.
        Game.Expect("50/50", seconds: 6 * 60 + 1);

        Assert.Equal(["50/50"], TextsOf("ViewHUD/Energy"));
    }

    [Fact]
    public void A_battle_at_speed_or_a_dialog_leaves_the_energy_countdown_in_step_so_signing_in_moves_it_no_more()
    {
        Open(Progress.Mid);
        var battle = Game.EnterStage(2, 1);
        Game.AwaitRow();
        Game.Wait(60);
        battle.GiveUp();
        Game.Tap("Claim");
        // Two texts in the energy box mean that the countdown is showing beside the amount, and
        // Countdown needs it as the first of them.
        Game.WaitUntil(() => !battle.Battle.Exists() && Game.CanTap("Profile") && TextsOf("ViewHUD/Energy").Count == 2);

        // A dialog holds the game still, but not the clock.
        var shown = Countdown();
        UIManager.Instance.OpenDialogPanel("Don't lose your progress!", "", true, "Not Now", null);
        Game.Wait(10);
        Assert.InRange((shown - Countdown()).TotalSeconds, 10, 11);
        Game.Tap("Not Now");

        shown = Countdown();
        Game.TapEach("Profile", "Settings", "Sign in", "ViewLogin/Sign in");
        Game.WaitFor("Cancel");
        Game.Tap("Sign in");
        Game.WaitUntil(() => LoginManager.AuthType == AuthType.GooglePlayGameService);
        Game.Wait(1.5);

        // Only the seconds spent signing in may have gone. A larger step would mean that the
        // countdown had drifted during the battle or the dialog.
        Assert.InRange((shown - Countdown()).TotalSeconds, 0, 5);
        // Checks the stored due time as well as the label, within a second because the label shows
        // whole seconds.
        var due = new DateTime(Player.Inventory.GetCurrencyData(CurrencyId.Energy, false)!.rechargeTime) - Clock.UtcNow;
        Assert.InRange(due, Countdown() - TimeSpan.FromSeconds(1), Countdown() + TimeSpan.FromSeconds(1));

        TimeSpan Countdown() => TimeSpan.Parse(TextsOf("ViewHUD/Energy")[0]);
    }

    [Fact]
    public void A_stopped_process_finds_the_energy_countdown_and_the_idle_timer_in_step_with_the_wall_at_once()
    {
        Open(Progress.Mid, () =>
        {
            // Both timers start from the same moment, so one stall can be measured on each.
            var now = GameManager.Instance.GetCurrentUTC();
            GameManager.Instance.GetPlayerData<PlayerAFKReward>().lastCollect = now.Ticks;
            Hold(CurrencyId.Energy, 40);
            Player.Inventory.GetCurrencyData(CurrencyId.Energy, false)!.rechargeTime = now.AddMinutes(6).Ticks;
        });
        var shown = Countdown();

        Game.Stall(TimeSpan.FromMinutes(3));
        Game.Wait(1.1);
        // The 180 seconds of the stall plus the 1.1 waited: a countdown from 06:00 would now read
        // about 02:59.
        Assert.InRange((shown - Countdown()).TotalSeconds, 180, 182);
        Game.Tap("IdleChest");
        // Labels that hold no time become zero and so fall outside the range checked next.
        var idle = Game.Find("ViewAFKReward").GetAllInChildren<Label>()
            .Select(label => TimeSpan.TryParse(label.PlainText, out var span) ? span : TimeSpan.Zero).ToList();
        Assert.Contains(idle, span => span.TotalSeconds is >= 180 and < 200);

        // Set again by the server, the clock has nothing left to catch up.
        shown = Countdown();
        App.SetFocus(true);
        Game.Wait(1);
        Assert.InRange((shown - Countdown()).TotalSeconds, 0, 2);
        // About three of the six minutes are still to run, so no energy may have come in.
        Assert.Equal(40, Energy);

        TimeSpan Countdown() => TimeSpan.Parse(TextsOf("ViewHUD/Energy")[0]);
    }

    /// <summary>
    /// The first two cases lie on either side of one hour and the third lies past four, where the
    /// badge appears.
    /// </summary>
    [Theory]
    [InlineData(0.9, "IdleWaiting", false)]
    [InlineData(1.1, "IdleAlmost", false)]
    [InlineData(4.1, "IdleFull", true)]
    public void The_idle_chest_fills_over_four_hours(double hours, string look, bool badge)
    {
        Open(Progress.Mid, () => GameManager.Instance.GetPlayerData<PlayerAFKReward>().lastCollect =
            GameManager.Instance.GetCurrentUTC().AddHours(-hours).Ticks);

        // The chest's picture is told from its other images by being the only one that keeps its
        // aspect.
        Assert.StartsWith(
            look, Assert.Single(Game.Find("IdleChest").Branch(), node => node.Get<Image>()?.KeepsAspect == true).Name);
        Assert.Equal(badge, HasBadge("IdleChest"));
    }

    [Fact]
    public void A_first_clear_announces_what_it_opened_and_then_asks_to_link_the_account()
    {
        Open(Progress.New, () =>
        {
            Profiles.ReachStages(Unlocks.BattlePass);
            Player.Battle.campaignModeData.SelectStage = 2;
            Player.Battle.campaignModeData.GetReward = true;
            GameManager.Instance.GameMode = Hub.SelectedGameMode = GameMode.Campaign;
        });

        List<string> awaited = ["Dame Thistle", "Battle Pass", "AFK Rewards"];
        // The cap of 60 ends the loop if the link dialog never comes, and whatever is left in the
        // list then names what was not announced.
        for (var taps = 0; taps < 60 && !Game.Shows("Don't lose your progress!"); taps++)
        {
            Game.Wait(0.7);
            // The last active child is taken as the popup on top, leaving out the view of flying
            // items, which is no popup.
            var popup = Game.Find("Menus").Children.Last(view => view.IsActive && view.Name != "ViewMainPageSpawnCollectedItem");
            // Strikes off an announcement only when a label's whole text equals it.
            awaited.RemoveAll(TextsOf(popup.Name).Contains);
            if (popup.Name != "ViewHUD" && !Game.Shows("Not Now"))
                Game.TapAt(new(540, 200));
        }

        Assert.Empty(awaited);
        Game.Tap("Link Google");
        Game.Tap("Sign in");
        Game.WaitUntil(() => LoginManager.AuthType == AuthType.GooglePlayGameService);
        Game.Wait(1.5);
        Assert.Equal(AuthType.GooglePlayGameService, LoginManager.AuthType);
    }

    [Fact]
    public void The_inventory_details_the_tapped_tile_and_has_none_when_it_is_empty()
    {
        // Without this the reroll tickets would take a tile and the inventory would not be empty.
        Open(Progress.New, () => Hold(CurrencyId.RerollTicket, 0));
        Game.Tap("Inventory");
        Assert.False(Game.IsShown("ViewInventory/Tile") || Game.IsShown("Details"));
        Game.Tap("Close");

        Profiles.OwnItem(ItemIds.BattlePass, 1);
        Profiles.OwnItem(ItemIds.EpicKey, 2);
        Profiles.OwnArtifact(1, 3);
        Game.Tap("Inventory");
        // Three things were granted but the pass gets no tile. The first tile is detailed without
        // a tap.
        Assert.Equal(2, Game.FindAll("ViewInventory/Tile").Count);
        Assert.Contains("Whetstone", TextsOf("Details"));
        Game.Tap("ViewInventory/Tile#1");
        Assert.Contains("Epic", TextsOf("Details"));
    }
}
