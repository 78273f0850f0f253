/*
 * Runs one window scenario in this process and writes its figures as lines of a name, a tab and a
 * number. Run picks the scenario, which prints its own figures along the way and returns an
 * account of memory by part, taken while its window is still open. Run then prints those parts,
 * the peak and the count of compiled methods, so the last two cover the scenario from start to
 * end.
 */
using System.Diagnostics;
using System.Globalization;
using Brindlecap.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Brindlecap.Workbench;

/// <summary>
/// The process that <see cref="MemoryBenchmark"/> starts for each window: it opens one, uses it, and prints what it took,
/// one figure a line.
/// </summary>
static class WindowMemory
{
    public const string Command = "window-memory";
    public const string Floor = "floor";
    public const string Game = "game";
    public const string StartUp = "start-up";
    public const string Peak = "peak";
    public const string FirstFrame = "first frame";
    public const string Methods = "methods compiled while running";
    public const string Early = "after early battles";
    public const string Late = "after all battles";
    /// <summary>
    /// Sets the lines of the memory account apart from the other figures, so that the reader can
    /// select them and cut the prefix off.
    /// </summary>
    public const string PartPrefix = "part ";
    public const int EarlyBattles = 5;
    public const int Battles = 50;

    const int WavesPerBattle = 2;
    const int FloorFrames = 10 * Clock.FramesPerSecond;

    public static string Run(string window, DriverOptions options, TextWriter output)
    {
        // Any name other than Floor and StartUp plays the battles.
        var parts = window switch
        {
            Floor => ShowFloor(output),
            StartUp => StartGame(options, output),
            _ => PlayBattles(options, output),
        };
        foreach (var (part, megabytes) in parts)
            Print(output, PartPrefix + part, megabytes);
        Print(output, Peak, MemoryAccount.Peak);
        Print(output, Methods, System.Runtime.JitInfo.GetCompiledMethodCount());
        return $"{MemoryAccount.Peak:0} MB at most";
    }

    /// <summary>What a MonoGame window needs for the floor's scene, and no more.</summary>
    static List<(string, double)> ShowFloor(TextWriter output)
    {
        using var game = new Xna.Game();
        _ = new Xna.GraphicsDeviceManager(game)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = false,
        };
        // Initialises the game, which creates the graphics device that the floor is built on.
        game.RunOneFrame();
        using var floor = new Benchmark.Floor(game.GraphicsDevice);
        floor.Show();
        Print(output, FirstFrame, SinceStart());
        for (var frame = 0; frame < FloorFrames; frame++)
            floor.Show();
        return MemoryAccount.Measure(window: null);
    }

    /// <summary>The game started as a player starts it, up to its first frame.</summary>
    static List<(string, double)> StartGame(DriverOptions options, TextWriter output)
    {
        using var window = Window.Open(new Int2(540, 960), synchronised: false);
        using var game = new GameDriver(options with { Window = window, Audio = window.Audio });
        window.Preload();
        window.Show();
        Print(output, FirstFrame, SinceStart());
        return MemoryAccount.Measure(window);
    }

    /// <summary>Fifty battles through all the lands, with the menus between them.</summary>
    static List<(string, double)> PlayBattles(DriverOptions options, TextWriter output)
    {
        using var window = Window.Open(new Int2(540, 960), synchronised: false);
        options = options with { Window = window, Audio = window.Audio };
        using var game = GameDriver.InMenus(Progress.Late, options);
        Benchmark.PrepareArt(game);
        var chapters = DataCenter.Instance.GetDataCount<ChapterData>();
        for (var battle = 1; battle <= Battles; battle++)
        {
            // Gives 1 to chapters - 1 and never index 0. With 8 chapters, battles 1 to 6 play
            // chapters 2 to 7, battle 7 plays chapter 1, and battle 8 starts over at 2. There must
            // be at least two chapters, or the remainder divides by zero.
            Play(game, 1 + battle % (chapters - 1));
            if (battle == EarlyBattles)
                Print(output, Early, Settled());
        }

        Print(output, Late, Settled());
        return MemoryAccount.Measure(window);
    }

    static void Play(GameDriver game, int chapter)
    {
        // Set before each battle, so that entering does not depend on what earlier battles left.
        game.SetBalance(CurrencyId.Energy, GameHelpers.CampaignEnergyCost);
        var player = game.EnterStage(chapter, stage: 0);
        // Stops after two waves, or sooner if PlayWave returns false, in which case no shop is
        // awaited. The battle is given up either way.
        for (var wave = 0; wave < WavesPerBattle && player.PlayWave(); wave++)
            player.AwaitShop();
        player.GiveUp();
        game.Wait(1);
        SceneController.Instance.OnBattleQuit();
        game.WaitFor("ViewMainPage");
        game.Wait(1);
    }

    static double Settled()
    {
        // Garbage is collected first, so that the early and late figures compare what is still
        // held. Aggressive mode also gives memory back to the system, and it throws unless the
        // collection is blocking, compacting and of the highest generation.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet / (1024.0 * 1024);
    }

    /// <summary>
    /// Counts from the start of the process, so loading the runtime is included.
    /// </summary>
    static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    /// <summary>
    /// The invariant culture writes a decimal point whatever the system's language, which is how
    /// MemoryBenchmark parses it.
    /// </summary>
    static void Print(TextWriter output, string name, double value) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}\t{value}"));
}
