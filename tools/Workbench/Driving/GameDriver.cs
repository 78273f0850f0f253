using System.Runtime.CompilerServices;
using Brindlecap.Desktop;

namespace Brindlecap.Workbench;

/// <summary>
/// Hosts the real game for tests and workbench commands: steps its frames as fast as they go, and fails as soon as it logs an
/// error. The pointer and what is on screen are in the other half of this class.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    /// <summary>Seconds of the game's wall time that a wait may last by default.</summary>
    public const double Patience = 20;

    /// <summary>In a window, one frame in so many is shown, since drawing is far slower than playing.</summary>
    const int FramesPerShowing = 10;

    readonly DriverOptions options;
    readonly List<string> errors = [];
    List<string>? expectedErrors;
    DateTime utcAtStart;
    TimeSpan stalled;
    int starts;

    public GameDriver(DriverOptions? options = null)
    {
        this.options = options ??= new DriverOptions();
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("brindlecap-").FullName;
        utcAtStart = options.UtcNow;
        try
        {
            Start();
        }
        catch
        {
            Close();
            throw;
        }
    }

    public string DataFolder { get; }

    public Window? Window => options.Window;

    /// <summary>If set, plays each frame in the driver's place: a benchmark times and shows them all.</summary>
    public Action? PlayFrame { get; set; }

    public Letterbox Letterbox => Window?.Letterbox ?? new Letterbox(540, 960);

    /// <summary>After each frame that <see cref="Step"/> plays, once its saves are committed.</summary>
    public event Action? FramePlayed;

    /// <summary>The engine with the game's content and templates, but no scene.</summary>
    public static GameDriver Bare(DriverOptions? options = null) => new((options ?? new()) with { Launch = _ => { } });

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (PlayFrame is null)
                PlayAndSometimesShow();
            else
                PlayFrame();
            FailOnErrors();
            FramePlayed?.Invoke();
        }
    }

    /// <summary>Lets seconds of wall time pass.</summary>
    public void Wait(double seconds) => Step((int)Math.Round(seconds * Clock.FramesPerSecond));

    /// <param name="what">Says in a failure what never happened.</param>
    public void WaitUntil(
        Func<bool> condition, double seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw new WorkbenchFailure($"Waited {seconds} s in vain for: {what}\n{Tree()}");
    }

    public bool TryWaitUntil(Func<bool> condition, double seconds = Patience)
    {
        for (var deadline = Clock.UnscaledTime + seconds; !condition(); Step())
        {
            if (Clock.UnscaledTime >= deadline)
                return false;
        }

        return true;
    }

    /// <summary>Steps until a task of the game has ended.</summary>
    public void Finish(Task task, double seconds = Patience)
    {
        WaitUntil(() => task.IsCompleted, seconds);
        task.GetAwaiter().GetResult();
    }

    public T Finish<T>(Task<T> task, double seconds = Patience)
    {
        Finish((Task)task, seconds);
        return task.Result;
    }

    /// <summary>Moves the host's date without playing any frame.</summary>
    public void MoveClock(TimeSpan span) => utcAtStart += span;

    /// <summary>
    /// Stops the process for a while, as a debugger or a suspended job does: the host's date and its steady time move on, and
    /// the frames that fell due are never played, as the window drops those beyond a few after a stall.
    /// </summary>
    public void Stall(TimeSpan span)
    {
        utcAtStart += span;
        stalled += span;
    }

    /// <summary>Closes the game and, some time later, starts it again on the same data folder.</summary>
    public void Restart(TimeSpan after = default)
    {
        utcAtStart = Clock.UtcNow + after;
        stalled = TimeSpan.Zero;
        App.Stop();
        Start();
    }

    /// <summary>Runs something that is expected to log errors, and returns them in place of failing.</summary>
    public List<string> CollectErrors(Action action)
    {
        List<string> collected = [];
        expectedErrors = collected;
        try
        {
            action();
        }
        finally
        {
            expectedErrors = null;
        }

        return collected;
    }

    /// <summary>Saves the current frame as a PNG: the window's own pixels, or headless at a scale of the canvas.</summary>
    public void Shot(string file, float scale = 0.5f) => Painter.SavePng(
        Window?.Screenshot() ?? Painter.Paint(new Letterbox((int)(Canvas.Width * scale), (int)(Canvas.Height * scale))), file);

    public void Dispose()
    {
        Close();
        FailOnErrors();
    }

    void PlayAndSometimesShow()
    {
        App.Step();

        // The window's own loop lets its sound device start the music that has become ready once a frame.
        (options.Audio as AudioOutput)?.Update();
        if (Window is null || Clock.Frame % FramesPerShowing != 0)
            return;
        Window.ReadEvents();
        Window.Show();
    }

    void Start()
    {
        var game = typeof(UnitArt).Assembly;
        StaticState.Restore(game);
        App.Start(new AppSettings
        {
            ContentFolder = options.ContentFolder,
            Assemblies = [game],
            Seed = options.Seed + 1000 * starts++,
            UtcNow = () => utcAtStart.AddSeconds(Clock.UnscaledTime),
            SteadyTime = () => TimeSpan.FromSeconds(Clock.UnscaledTime) + stalled,
            Audio = options.Audio,
            CollectsOnUnload = options.Window is not null,
            OnError = options.OnError ?? (message => (expectedErrors ?? errors).Add(message)),
        });
        options.Sabotage.Around(options.Launch)(DataFolder);
    }

    void Close()
    {
        App.Stop();
        if (options.DataFolder is null && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    void FailOnErrors()
    {
        if (errors.Count == 0)
            return;
        var message = $"The game logged {errors.Count} error(s) by frame {Clock.Frame}. The first:\n{errors[0]}";
        errors.Clear();
        throw new WorkbenchFailure(message);
    }
}
