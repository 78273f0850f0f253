namespace Brindlecap.Workbench;

/// <summary>Takes a game through start-up, with the consent to adverts given beforehand.</summary>
public static class StartUp
{
    extension(GameDriver)
    {
        /// <summary>
        /// A logged-in player with every manager and service running, but neither menus nor a battle. After a restart, call
        /// <see cref="WaitForStartUp"/>.
        /// </summary>
        public static GameDriver LoggedIn(DriverOptions? options = null)
        {
            var game = new GameDriver((options ?? new()) with { Launch = LaunchToManagers });
            try
            {
                game.WaitForStartUp();
                return game;
            }
            catch
            {
                game.Dispose();
                throw;
            }
        }
    }

    /// <summary>Starts the game so that it stops short of the menus and the tutorial.</summary>
    public static void LaunchToManagers(string dataFolder) =>
        LaunchConsenting(dataFolder, new Destination(() => Task.CompletedTask));

    public static void LaunchConsenting(string dataFolder, Destination? destination = null)
    {
        Launcher.Launch(dataFolder, destination);
        GiveConsent();
    }

    public static void GiveConsent() => App.Get<ISaveStore>().Save(LocalConsentService.AnswerKey, true);

    /// <summary>Steps until the player is logged in and the loading screen has gone.</summary>
    public static void WaitForStartUp(this GameDriver game) =>
        game.WaitUntil(() => LoginManager.isLoginCompleted && Scenes.Find(nameof(SceneType.LoadingScene)) is null);

    /// <summary>Closes the game and starts it up again.</summary>
    public static void Reopen(this GameDriver game, TimeSpan after = default)
    {
        game.Restart(after);
        game.WaitForStartUp();
    }

    public static void ReturnToMenus(this GameDriver game)
    {
        game.WaitForStartUp();
        game.OpenMenus();
        game.Wait(0.5);
    }

    /// <summary>From the logged-in state, brings up the menus whether or not the tutorial has been played.</summary>
    public static void OpenMenus(this GameDriver game) => game.Finish(SceneController.Instance.BringUp(SceneType.GameScene));
}
