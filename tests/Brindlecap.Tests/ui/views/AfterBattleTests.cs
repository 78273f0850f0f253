/*
 * Checks which popups follow a battle and in what order. Each test prepares a saved state with an
 * unclaimed reward, opens the menus, and lets Watch tap through the popups until its end condition
 * holds.
 */
namespace Brindlecap.Tests;

public class AfterBattleTests
{
    const string Reminder = "Don't lose your progress!";

    static readonly string[] Popups = ["ViewReward", "ViewUnlockCard", "ViewUnlockFeature", "ViewLevelUp", "ViewRateUs"];

    [Fact]
    public void A_first_clear_brings_its_popups_one_at_a_time_and_in_order()
    {
        using var game = GameDriver.InMenus(Progress.New, prepare: () =>
        {
            Profiles.ReachStages(Unlocks.BattlePass);
            // Steps the selection back from the stage just reached to the one before it, whose
            // reward is due.
            Player.Battle.campaignModeData.SelectStage--;
            Player.Battle.campaignModeData.GetReward = true;
            GameManager.Instance.GameMode = UIManager.Instance.SelectedGameMode = GameMode.Campaign;
        });

        // The level rises as the reward's experience lands on its bar.
        var seen = Watch(game, () => game.Shows(Reminder));
        Assert.Equal(["ViewReward", "ViewLevelUp", "ViewUnlockCard", "ViewUnlockFeature"], seen);
        game.Tap("Not Now");
        game.Tap("Quests");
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

    /// <summary>Taps on whenever a popup allows it, and lists those that came.</summary>
    static List<string> Watch(GameDriver game, Func<bool> isOver)
    {
        List<string> seen = [];
        // Bounds the wait to 200 rounds of 0.25, 50 in all, so a stuck popup fails the test
        // instead of hanging it.
        for (var beats = 0; beats < 200; beats++)
        {
            var open = Popups.Where(game.IsShown).ToList();
            Assert.True(open.Count <= 1, $"Open at once: {string.Join(", ", open)}");
            // Lists a popup once, at its first sight, however many rounds it stays open.
            seen.AddRange(open.Except(seen));
            // Tested after the open popup is noted, so the one that ends the watch, such as
            // ViewRateUs, is in the list.
            if (isOver())
                return seen;
            game.TapAt(new(20, 960));
            game.Wait(0.25);
        }
        throw new WorkbenchFailure($"The popups stalled after {string.Join(", ", seen)}.\n{game.Tree()}");
    }
}
