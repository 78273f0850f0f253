/*
 * Runs the game with a recorder as its audio output and asks which looping sounds play as scenes
 * change. The constructor gives consent, waits for the login and prepares a mid-progress player,
 * so that each test starts beyond the first launch. Heard is worked out anew at the current
 * unscaled time, so it must be read after the wait that brings the scene up.
 */
namespace Brindlecap.Tests;

public sealed class MusicTests : IDisposable
{
    readonly SoundRecorder recorder = new();
    readonly GameDriver game;

    public MusicTests()
    {
        game = new GameDriver(new DriverOptions { Audio = recorder });
        StartUp.GiveConsent();
        game.WaitUntil(() => LoginManager.isLoginCompleted);
        Profiles.Prepare(game, Progress.Mid);
    }

    /// <summary>
    /// Looping is what tells music from other sounds here.
    /// </summary>
    List<SoundRecorder.Take> Music => recorder.Takes.Where(take => take.Loops).ToList();

    List<string> Heard => [.. Music.Where(take => take.IsSounding(Clock.UnscaledTime)).Select(take => take.Clip.Path)];

    [Fact]
    public void The_menu_music_begins_on_the_loading_screen_at_the_saved_volume_and_runs_on_into_the_menus()
    {
        AudioManager.OnChangeMusicVolume!(0.3f);
        game.Step();
        // Forgets the takes from before the restart, so that the single unstopped take found at
        // the end proves that the music ran on without starting over.
        recorder.Clear();
        game.Restart();

        game.Expect("Version: " + App.Version);
        Assert.Equal(["Music/Menu"], Heard);
        game.WaitFor("ViewMainPage");
        game.WaitForStartUp();

        var music = Assert.Single(Music);
        Assert.Equal(("Music/Menu", null), (music.Clip.Path, music.Stopped));
        Assert.Equal(0.3f, music.VolumeAt(Clock.UnscaledTime));
    }

    [Fact]
    public void Each_scene_plays_its_own_music_and_the_menus_take_theirs_back()
    {
        game.Reopen();
        game.OpenMenus();

        SceneController.Instance.OnEntranceBattle(GameMode.Campaign);
        game.WaitUntil(() => SceneController.CurrentScene is BattleScene { Active: true });
        Assert.Equal(["Music/Battle"], Heard);

        SceneController.Instance.OnBattleQuit();
        game.WaitUntil(() => SceneController.CurrentScene is GameScene { Active: true });
        Assert.Equal(["Music/Menu"], Heard);
    }

    public void Dispose() => game.Dispose();
}
