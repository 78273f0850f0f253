/*
 * Reads the command line and turns it into an exit code. The root command hands Play a delegate
 * that launches the game in the chosen data folder, and the designer's commands are given the same
 * Play to call with their own. Play keeps one order: open the window, start the app, launch,
 * preload, run, stop. The record-art command starts the app without a window and writes the
 * drawings.
 */
using System.CommandLine;
using System.Diagnostics;
using Brindlecap.Battle;
using Brindlecap.Desktop;
using Brindlecap.Platform;
using Brindlecap.Screens;

var dataFolder = new Option<string>("--data-dir")
{
    Description = "The folder that holds the saves.",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Brindlecap"),
};
dataFolder.Validators.Add(result =>
{
    // An empty or blank argument still parses as a string, so it is turned into a parse error
    // here, before the action can run.
    if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
        result.AddError(
            "--data-dir names no folder. Name the folder for the saves, or leave the option out to use the usual one.");
});
// Nullable, so that a seed of 0 differs from none given; recursive, so that subcommands take it
// too and Play can read it from their results.
var seed = new Option<int?>("--seed") { Description = "Fixes all chance, to replay a game.", Recursive = true };

var designer = new DesignerCommands(Play);

// The build runs this, so that the game need not parse its drawings.
var recordArt = new Command("record-art", "Records the drawings of the content folder ahead.") { Hidden = true };
recordArt.SetAction(_ => RecordArt());

var root = new RootCommand("Brindlecap, an auto-battler with card merging.")
{
    dataFolder, seed, designer.LevelTest(), designer.UnitTest(), recordArt,
};
root.SetAction(line => Play(line, () => Launcher.Launch(line.GetValue(dataFolder)!), CancellationToken.None));
return root.Parse(args).Invoke();

int Play(ParseResult line, Action launch, CancellationToken closing)
{
    try
    {
        // Disposed when the outer try is left: after App.Stop, so the app never outlives the audio
        // it was given, and before the error box shows.
        using var window = Window.Open();
        var steady = Stopwatch.StartNew();
        App.Start(new AppSettings
        {
            Assemblies = [typeof(UnitArt).Assembly],
            Seed = line.GetValue(seed) ?? Random.Shared.Next(),
            UtcNow = () => DateTime.UtcNow,
            SteadyTime = () => steady.Elapsed,
            Audio = window.Audio,
            CollectsOnUnload = true,
        });
        try
        {
            launch();
            window.Preload();
            window.Run(closing);
        }
        finally
        {
            App.Stop();
        }

        return App.HasFailedToStart ? 1 : 0;
    }
    catch (Exception error) when (error is PlatformNotSupportedException or SaveStoreException or InvalidDataException
        or IOException or ArgumentException)
    {
        Console.Error.WriteLine($"Brindlecap cannot start. {error.Message}");

        // A player who started the game from a launcher has no console to read.
        if (error is not PlatformNotSupportedException)
            Sdl.ShowError("Brindlecap cannot start", error.Message);
        return 1;
    }
}

int RecordArt()
{
    try
    {
        App.Start(new AppSettings { Assemblies = [typeof(UnitArt).Assembly] });
        // Select is lazy: sprites load while Write enumerates them, so the app must be running
        // until it returns.
        var count = Recordings.Write(Resources.Folder, Resources.SpritePaths().Select(path => Resources.Sprite(path)!));
        Console.WriteLine($"{count} drawings recorded in {Path.Combine(Resources.Folder, Recordings.FileName)}");
        return 0;
    }
    catch (InvalidDataException error)
    {
        Console.Error.WriteLine($"The drawings could not be recorded. {error.Message}");
        return 1;
    }
    finally
    {
        App.Stop();
    }
}
