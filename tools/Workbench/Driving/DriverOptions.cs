using Brindlecap.Desktop;

namespace Brindlecap.Workbench;

/// <summary>How a <see cref="GameDriver"/> sets up its run.</summary>
public sealed record DriverOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>By default a throw-away folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>By default the copy that the last build made beside the program.</summary>
    public string ContentFolder { get; init; } = new AppSettings().ContentFolder;

    /// <summary>
    /// The content folder of the checkout that this workbench was built from, which the game copies as it is built and run;
    /// none outside a checkout.
    /// </summary>
    public static string? SourceContentFolder { get; } = FindSource(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>The host's date at the first frame: a Monday morning.</summary>
    public DateTime UtcNow { get; init; } = new(2030, 1, 7, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Shows the run; none is headless.</summary>
    public Window? Window { get; init; }

    /// <summary>Hears what the game plays; none plays in silence.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>What to start once the engine runs, given the data folder. By default the game, from its first scene.</summary>
    public Action<string> Launch { get; init; } = folder => Launcher.Launch(folder);

    /// <summary>Takes every error that the game logs, in place of failing the run on it.</summary>
    public Action<string>? OnError { get; init; }

    /// <summary>A fault planted at each start, to show that the rough-handling tools catch it.</summary>
    public Sabotage Sabotage { get; init; }

    static string? FindSource(DirectoryInfo? folder) => folder switch
    {
        null => null,
        _ when folder.EnumerateFiles("Brindlecap.slnx").Any() && Directory.Exists(Path.Combine(folder.FullName, "content")) =>
            Path.Combine(folder.FullName, "content"),
        _ => FindSource(folder.Parent),
    };
}
