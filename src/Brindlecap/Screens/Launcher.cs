using Brindlecap.Platform;
using Brindlecap.UI;

namespace Brindlecap.Screens;

/// <summary>Where start-up leads once the player is logged in, in place of the menus or the tutorial.</summary>
public sealed record Destination(Func<Task> Enter);

/// <summary>The one entry point for every host.</summary>
public static class Launcher
{
    /// <summary>Provides the services and loads the first scene. Call it after <see cref="App.Start"/>.</summary>
    /// <exception cref="SaveStoreException">The folder is in use or cannot be used.</exception>
    /// <exception cref="InvalidDataException">A picture or the platform's settings are missing or damaged.</exception>
    public static void Launch(string dataFolder, Destination? destination = null)
    {
        // The game plays on without a sound, and decides itself which data tables it can do without.
        Resources.CheckInstall(file =>
            file.EndsWith(".sound", StringComparison.Ordinal) || file.StartsWith("Data/", StringComparison.Ordinal));
        ProvideServices(dataFolder);
        if (destination is not null)
            App.Provide(destination);
        Scenes.Active = Scenes.LoadNow(nameof(SceneType.StartScene));
    }

    static void ProvideServices(string dataFolder)
    {
        var settings = App.Provide(PlatformSettings.Load());
        var panels = App.Provide<IPlatformPanels>(PlatformPanels.Install());
        var saves = App.Provide<ISaveStore>(OpenDatabase(dataFolder, panels));
        var accounts = OpenDatabase(Path.Combine(dataFolder, "backend"), panels);
        App.Provide<IDevice>(new LocalDevice(saves, panels, settings));
        App.Provide<IBackend>(new LocalBackend(accounts, settings));
        App.Provide<ISignIn>(new LocalSignIn(accounts, panels));
        App.Provide<IAdvertService>(new LocalAdvertService(panels));
        App.Provide<IConsentService>(new LocalConsentService(saves, panels));
        App.Provide<IStore>(new LocalStore(panels, settings));
        App.Provide<IReviewService>(new LocalReviewService(panels));
        App.Provide<IAnalytics>(new LocalAnalytics(dataFolder));
    }

    // Problems go to the panels, which queue: the shared dialog could lose one message to the next.
    static SqliteSaveStore OpenDatabase(string folder, IPlatformPanels panels)
    {
        var database = new SqliteSaveStore(folder);
        database.ProblemFound += problem => panels.Show(new("Your save", problem.Message, "OK")).Forget();
        return database;
    }
}
