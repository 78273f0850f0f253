/*
 * Checks what a GameScene asks before it lets the player on: whether the version is current, and
 * whether a saved battle should be resumed. RunChecks loads a scene that holds only a GameScene
 * and returns the load's task, which stays incomplete while the update prompt waits for its
 * answer. A test therefore prepares the manager or the store first, then starts the checks, and
 * either finishes the task or taps through the prompts.
 */
namespace Brindlecap.Tests;

public sealed class VersionTests
{
    /// <summary>
    /// True means that the own version is not behind. Segments compare as numbers, so 1.10.0 is
    /// ahead of 1.9.9 although it sorts lower as text; 1.2 is behind 1.2.1, and an announcement
    /// that is no version holds nobody back.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3", true)]
    [InlineData("1.2.3", "1.2.4", false)]
    [InlineData("1.10.0", "1.9.9", true)]
    [InlineData("1.10.0", "2.0.0", false)]
    [InlineData("1.2", "1.2.1", false)]
    [InlineData("1.0.0", "soon", true)]
    public void Versions_compare_segment_by_segment(string own, string announced, bool isCurrent) =>
        Assert.Equal(isCurrent, GameScene.CompareVersion(own, announced));
}

public sealed class GameSceneTests : LoggedInFixture
{
    [Fact]
    public void An_update_holds_the_menus_back_until_the_player_may_and_does_put_it_off()
    {
        Manager.ApplicationVersion.newVersion = "99.0.0";
        Manager.ApplicationVersion.forceUpdate = true;
        var checks = RunChecks();
        Game.Expect("New version available!");
        Assert.False(Game.IsShown("Later") || Game.Shows("Later"));

        Manager.ApplicationVersion.forceUpdate = false;
        Game.Tap("Update");
        Game.Tap("PlatformPanels/OK");
        // Tapping Update does not let the player through; the task ends only after Later.
        Assert.False(checks.IsCompleted);
        Game.Tap("Later");
        Game.Finish(checks);

        // Once put off, the update is not asked about again: this round finishes without a tap.
        Game.Finish(RunChecks());
    }

    [Fact]
    public void A_saved_battle_is_offered_only_to_its_own_player_and_giving_up_counts_as_a_loss()
    {
        SaveBattles();
        Game.Finish(RunChecks());
        Assert.False(Manager.CanResumeBattle().canResume);

        // The first round dropped both runs; the same runs saved again are now offered.
        SaveBattles();
        Game.Finish(RunChecks());
        // CurrentWave counts from zero, so 3 of 10 reads as 4/10.
        Game.Expect("You are in Wave 4/10 Zorad Irova.");
        Game.Tap("Give up");

        // Giving up ends the daily run alone, which leaves the campaign run next in line.
        Assert.Equal((true, GameMode.Campaign), Manager.CanResumeBattle());
        Assert.Equal(1, Saves.Load<PlayerBattle>(nameof(PlayerBattle))!.dailyChallengeModeData.PlayTime);
        Assert.Equal(1, Clock.Scale);

        static void SaveBattles()
        {
            var daily = new DailyChallengePlayerBattleData { CurrentWave = 3, GetTotalWave = 10 };
            Saves.Save(BattleHelper.playerBattleData + GameMode.DailyChallenge, daily);
            Saves.Save(BattleHelper.playerBattleData + GameMode.Campaign, new CampaignPlayerBattleData());
        }
    }

    /// <summary>Brings up the menus' scene object without the menus.</summary>
    static Task RunChecks()
    {
        // The frame number gives a call in a later frame a scene name of its own.
        var name = $"Checks{Clock.Frame}";
        Resources.AddTemplate(Scenes.Folder + name, () => new Node("Scene", new GameScene().OnNode("Root")));
        Scenes.LoadNow(name);
        return SceneController.Instance.LoadScene(name);
    }
}
