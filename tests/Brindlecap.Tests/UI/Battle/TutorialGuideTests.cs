namespace Brindlecap.Tests;

public class TutorialGuideTests
{
    static readonly string TutorialScript = Path.Combine(Script.Folder, "tutorial.play");

    static UITutorial? Overlay => UIManager.Instance.GetUITutorial();

    [Fact]
    public void A_new_player_is_led_from_the_first_start_to_the_menus()
    {
        using var game = new GameDriver();

        Script.Play(game, TutorialScript, TextWriter.Null);

        Assert.Equal([1, 2, 3, 4, 5], Player.Profile.tutorial.Take(5));
        Assert.True(GameManager.Instance.IsCompletedTutorial());
    }

    [Fact]
    public void The_first_battle_also_plays_in_a_real_window()
    {
        using var screen = new VirtualScreen();
        using var play = ChildProcess.Workbench(screen.Variables, "play", TutorialScript, "--window");
        Assert.Contains("steps played", play.Succeed());
    }

    [Fact]
    public void Only_the_control_under_the_hand_takes_taps_and_a_quick_tap_leaves_no_dim_behind()
    {
        using var game = GameDriver.LoggedIn();
        game.EnterBattle(GameMode.Tutorial);
        game.TapEach("Continue", "Continue", "Continue", "Slot0/Buy", "Slot1/Buy");
        Assert.Empty(game.Tappables());

        game.WaitUntil(() => game.CanTap("Slot2/Buy"));
        Assert.Equal(["Buy"], game.Tappables().Select(control => control.Node.Name));
        game.Tap("Slot2/Buy");
        game.WaitFor("Continue");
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
        game.Wait(1.5);

        game.Reopen();
        var battle = game.EnterBattle(GameMode.Tutorial);
        while (battle.Mode.CurrentWave < 3)
            Follow();

        void Follow()
        {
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
        Assert.False(game.CanTap("Slot1/Buy"));

        game.Find("Slot0").SetActive(false);

        game.Tap("Slot1/Buy", seconds: 1);
    }

    [Fact]
    public void A_claim_that_beats_the_hand_to_the_button_leaves_no_hand_behind()
    {
        using var game = GameDriver.Seasoned(stages: 1);
        Player.Profile.tutorial.Remove((int)TutorialCheckType.BackHome);
        game.WinUpTo(game.EnterAtWave(0, 0, wave: 3), 4);
        game.WaitFor("Claims");

        game.TapAt(GameDriver.CenterOf(game.Find("Claim")));
        game.Wait(0.5);

        Assert.Null(Overlay?.HandTarget);
        Assert.True(Player.HasDone(TutorialCheckType.BackHome));
    }
}
