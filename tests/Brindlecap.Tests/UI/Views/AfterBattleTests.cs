/*
 * Checks which popups follow a battle, in what order, and that a level's reward is paid once even
 * across restarts. A preparation marks a battle's reward as waiting before the menus open. Watch
 * then taps through the popups, records each name as it first appears and stops when its condition
 * holds. Only the names in Popups are noticed.
 */
namespace Brindlecap.Tests;

public class AfterBattleTests
{
    const string Reminder = "Don't lose your progress!";

    static readonly string[] Popups = ["ViewReward", "ViewUnlockCard", "ViewUnlockFeature", "ViewLevelUp", "ViewRateUs"];

    [Fact]
    public void A_first_clear_brings_its_popups_one_at_a_time_and_in_order()
    {
        using var game = GameDriver.InMenus(Progress.New, prepare: AwaitFirstClearReward);

        // The level rises as the reward's experience lands on its bar.
        var seen = Watch(game, () => game.Shows(Reminder));
        Assert.Equal(["ViewReward", "ViewLevelUp", "ViewUnlockCard", "ViewUnlockFeature"], seen);
        game.Tap("Not Now");
        game.Tap("Quests");
    }

    [Fact]
    public void A_level_reached_just_before_the_game_closes_is_hailed_and_rewarded_once_at_the_next_start()
    {
        // Filled in by the preparation, before the waiting reward can raise the level.
        var level = 0;
        using var game = GameDriver.InMenus(Progress.New, prepare: () =>
        {
            AwaitFirstClearReward();
            level = Player.Profile.Level;
        });
        game.WaitFor("ViewReward");
        // The level is already up while the reward popup is open, so the restart below comes
        // before "ViewLevelUp" was seen.
        Assert.Equal(level + 1, Player.Profile.Level);
        var reward = GameHelpers.GetLevelUpReward(Player.Profile.Level).First(pack => pack.IsCurrency(CurrencyId.Diamond));
        // Taken before the first restart, so both later checks measure from the unpaid balance and
        // a second payment would show.
        var diamonds = Player.Balance(CurrencyId.Diamond);

        game.Restart();
        game.ReturnToMenus();
        game.WaitFor("ViewLevelUp");
        Assert.Equal(diamonds + reward.number, Player.Balance(CurrencyId.Diamond));

        game.Restart();
        game.ReturnToMenus();
        // Gives a repeated popup time to come before its absence is checked.
        game.Wait(3);
        Assert.False(game.IsShown("ViewLevelUp"));
        Assert.Equal(diamonds + reward.number, Player.Balance(CurrencyId.Diamond));
    }

    [Fact]
    public void A_won_daily_challenge_is_followed_by_the_rating_prompt()
    {
        using var game = GameDriver.InMenus(Progress.Mid, prepare: () =>
        {
            Player.Battle.dailyChallengeModeData.GetReward = true;
            GameManager.Instance.GameMode = UIManager.Instance.SelectedGameMode = GameMode.DailyChallenge;
        });

        Assert.Equal(["ViewReward", "ViewRateUs"], Watch(game, () => game.CanTap("Rate us")));
    }

    /// <summary>Leaves the reward of a first clear that raises the level waiting for the menus.</summary>
    static void AwaitFirstClearReward()
    {
        Profiles.ReachStages(Unlocks.BattlePass);
        // Steps back one so that the stage whose reward waits is one already cleared.
        Player.Battle.campaignModeData.SelectStage--;
        Player.Battle.campaignModeData.GetReward = true;
        GameManager.Instance.GameMode = UIManager.Instance.SelectedGameMode = GameMode.Campaign;
    }

    /// <summary>Taps on whenever a popup allows it, and lists those that came.</summary>
    static List<string> Watch(GameDriver game, Func<bool> isOver)
    {
        List<string> seen = [];
        // 200 beats of a quarter second, about 50 seconds in all, before the popups count as
        // stalled.
        for (var beats = 0; beats < 200; beats++)
        {
            var open = Popups.Where(game.IsShown).ToList();
            Assert.True(open.Count <= 1, $"Open at once: {string.Join(", ", open)}");
            // Adds a popup only once however many beats it stays open, so the list gives the order
            // of first appearance.
            seen.AddRange(open.Except(seen));
            if (isOver())
                return seen;
            // A point at the screen's left edge, used for every popup alike.
            game.TapAt(new(20, 960));
            game.Wait(0.25);
        }
        throw new WorkbenchFailure($"The popups stalled after {string.Join(", ", seen)}.\n{game.Tree()}");
    }
}
