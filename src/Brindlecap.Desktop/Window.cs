using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlecap.Desktop;

/// <summary>The native window: it feeds the engine's pointer and keyboard, and shows its frames.</summary>
public sealed class Window : IDisposable
{
    const float LargestOpeningScale = 0.5f;
    const string IconPath = "SpriteAsset/Title/Icon";
    const string NoDisplay = "There is no display to open a window on.";

    /// <summary>The height left for the title bar and the desktop's own bars.</summary>
    const int DesktopMargin = 110;

    /// <summary>After a longer stall the game slows down in place of racing to catch up.</summary>
    const int MostStepsPerFrame = 5;

    /// <summary>The labels' usual font size, at which the letters are rasterised ahead.</summary>
    const float LetterSize = 40;

    /// <summary>How long the window may stay hidden while its first picture is prepared.</summary>
    static readonly TimeSpan LongestHidden = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The letters rasterised ahead: with none at hand, a letter seen first under a rim, as a fight's floating numbers are, was
    /// drawn on the spot, which stalled the frame. One size of each stands in for the others until they are drawn.
    /// </summary>
    static readonly string Printable = new([.. Enumerable.Range('!', '~' - '!' + 1).Select(code => (char)code)]);

    readonly Xna.Game game = new() { IsMouseVisible = true, IsFixedTimeStep = false };
    readonly SpriteCache sprites;
    readonly Renderer renderer;
    Task codeWarmUp = Task.CompletedTask;
    Vector2 pointer;
    float pixelsPerPoint = 1;
    readonly Stopwatch showing = Stopwatch.StartNew();
    bool isShown;
    bool isClosed;
    bool isMinimized;
    LoadedScene? shownScene;

    // The steps that the loop owes the game, taken while the driver draws: one delegate, made once, takes them.
    int stepsOwed;
    readonly Action takeSteps;

    Window(Int2? size, bool synchronised)
    {
        if (!Sdl.HasDisplay)
            throw new PlatformNotSupportedException(NoDisplay);
        takeSteps = TakeSteps;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var scale = Math.Min(LargestOpeningScale, new Letterbox(display.Width, display.Height - DesktopMargin).Scale);
        _ = new Xna.GraphicsDeviceManager(game)
        {
            PreferredBackBufferWidth = size?.x ?? (int)(Canvas.Width * scale),
            PreferredBackBufferHeight = size?.y ?? (int)(Canvas.Height * scale),
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = synchronised,
        };
        game.Window.Title = "Brindlecap";
        game.Window.AllowUserResizing = true;

        // MonoGame makes the device on its first frame; from then on the loop is ours.
        game.RunOneFrame();
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetWindowMinimumSize(Handle, 180, 320);
        NativeHeap.ReturnLargeBlocks();
        Measure();
        sprites = new SpriteCache(Device, Letterbox.Scale);
        renderer = new Renderer(Device, sprites);
        Audio = AudioOutput.Open();
    }

    public AudioOutput? Audio { get; }
    public GraphicsDevice Device => game.GraphicsDevice;
    public Letterbox Letterbox { get; private set; }

    /// <summary>Where the time of the last frame shown went: for the workbench's account of slow frames.</summary>
    public FrameCosts LastFrame { get; private set; }

    public bool IsPreloading => sprites.IsBusy || !codeWarmUp.IsCompleted;

    /// <summary>What the window holds for drawing and playing, in bytes: for the workbench's account of its memory.</summary>
    public HeldMemory Held
    {
        get
        {
            var (textures, pictures) = sprites.HeldBytes;
            var (rendered, inDevice) = Audio?.HeldBytes ?? (0, 0);
            return new HeldMemory(textures, pictures, rendered, inDevice);
        }
    }

    nint Handle => game.Window.Handle;

    /// <param name="size">By default the largest that fits the display, up to half the canvas.</param>
    /// <param name="synchronised">Whether showing a frame waits for the display.</param>
    /// <exception cref="PlatformNotSupportedException">No window can be opened; the message says why in one line.</exception>
    public static Window Open(Int2? size = null, bool synchronised = true)
    {
        string[] displays = ["DISPLAY", "WAYLAND_DISPLAY"];
        if (OperatingSystem.IsLinux() && displays.All(name => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name))))
            throw new PlatformNotSupportedException(NoDisplay);
        try
        {
            return new Window(size, synchronised);
        }
        catch (Exception error) when (error is not PlatformNotSupportedException)
        {
            throw new PlatformNotSupportedException($"No window could be opened: {error.Message.ReplaceLineEndings(" ")}", error);
        }
    }

    /// <summary>Starts preparing art, sounds and code in the background. The engine must have been started.</summary>
    public void Preload()
    {
        if (Resources.Sprite(IconPath) is { } icon)
            Sdl.SetWindowIcon(Handle, icon.Rasterize(0.5f));
        codeWarmUp = CodeWarmUp.InBackground(typeof(App).Assembly, typeof(Screens.Launcher).Assembly);
        sprites.BeginFrame(Letterbox);
        sprites.Preload(
        [
            .. Resources.SpritePaths().Select(path => Resources.Sprite(path)!),
            .. Font.Black.Letters(Printable, LetterSize),
            .. Font.Bold.Letters(Printable, LetterSize),
        ]);
        Audio?.Preload([.. Resources.Paths("", ".sound").Select(Resources.SoundToPlay).OfType<AudioClip>()]);
    }

    /// <summary>Plays in real time until the window is closed, the game quits or the token is cancelled.</summary>
    public void Run(CancellationToken closing = default)
    {
        var watch = Stopwatch.StartNew();
        var stepsTaken = 0.0;
        while (!isClosed && !App.QuitRequested && !closing.IsCancellationRequested)
        {
            ReadEvents();
            var stepsDue = watch.Elapsed.TotalSeconds * Clock.FramesPerSecond;
            stepsTaken = Math.Max(stepsTaken, stepsDue - (isMinimized ? 0 : MostStepsPerFrame));
            if (stepsDue - stepsTaken < 1)
            {
                Thread.Sleep(isMinimized ? 50 : 1);
                continue;
            }

            stepsOwed = (int)(stepsDue - stepsTaken);
            stepsTaken += stepsOwed;
            Show(takeSteps);
        }
    }

    /// <summary>
    /// Paints the frame and presents it. What is given runs in between, while a driver that draws in software draws the frame
    /// on threads of its own: the game's next steps, whose frame is shown the next time, and whose quads are gathered then
    /// too. Stepped before painting, each frame waited for the step and the gathering and then for all the drawing: the
    /// heaviest fight's 99th percentile was 1.55 to 1.72 x the floor over five runs, 1.47 to 1.54 stepped in between, and 1.17
    /// to 1.25 gathered in between as well. What the player does shows a frame later. The sprite cache readies what the next
    /// frames may need in the same while.
    /// </summary>
    public void Show(Action? meanwhile = null)
    {
        var isPainted = Draw();
        if (!isShown && (isPainted || showing.Elapsed > LongestHidden))
            Reveal();

        sprites.PrepareAhead();
        if (meanwhile is not null)
        {
            meanwhile();
            renderer.GatherAhead();
        }

        var presenting = Stopwatch.GetTimestamp();
        Device.Present();
        LastFrame = renderer.Costs with { Present = Stopwatch.GetElapsedTime(presenting) };
    }

    /// <summary>The current frame with every picture at its exact size.</summary>
    public Bitmap Screenshot()
    {
        sprites.Exact = true;
        Draw();
        sprites.Exact = false;
        var shot = new Bitmap(Letterbox.Width, Letterbox.Height, default);
        Device.GetBackBufferData(shot.Pixels);
        Device.Present();
        return shot;
    }

    /// <summary>Passes on to the engine what the player did since the last call.</summary>
    public void ReadEvents()
    {
        while (Sdl.PollEvent(out var next) != 0)
        {
            if (next.Type is Sdl.MouseMotion or Sdl.MouseDown or Sdl.MouseUp)
                pointer = Letterbox.ToCanvas(new Vector2(next.X, next.Y) * pixelsPerPoint);
            Dispatch(next);
        }
    }

    public void Dispose()
    {
        Audio?.Dispose();
        renderer.Dispose();
        sprites.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Maps the window with a picture in it. An empty window would show black until the first picture is ready; and that
    /// picture, presented after the steps that follow it as every other frame is, left the mapped window black for 130 to 230
    /// ms while the first of them did the start's work. So the first picture is painted with every sprite at its exact size
    /// (5 to 16 ms: its letters were otherwise stand-ins of another size, sharpened a few frames later), finished by the
    /// driver and presented as soon as the window is mapped, 2 ms later; then painted again for the present after the steps.
    /// </summary>
    void Reveal()
    {
        sprites.Exact = true;
        Draw();
        sprites.Exact = false;
        renderer.Finish();
        Sdl.ShowWindow(Handle);
        isShown = true;
        Device.Present();
        Draw();
    }

    void TakeSteps()
    {
        for (; stepsOwed > 0; stepsOwed--)
            App.Step();
        Audio?.Update();
    }

    void Dispatch(Sdl.Event next)
    {
        switch (next.Type)
        {
            case Sdl.Quit:
                isClosed = true;
                break;
            case Sdl.WindowEvent:
                Measure();
                if (next.WindowChange is Sdl.Minimized or Sdl.Maximized or Sdl.Restored)
                    SetMinimized(next.WindowChange == Sdl.Minimized);
                break;
            case Sdl.MouseMotion:
                Pointer.QueueMove(pointer);
                break;
            case Sdl.MouseDown when next.Button == Sdl.LeftButton:
                Pointer.QueueDown(pointer);
                break;
            case Sdl.MouseUp when next.Button == Sdl.LeftButton:
                Pointer.QueueUp(pointer);
                break;
            case Sdl.MouseWheel:
                Pointer.QueueWheel(pointer, next.WheelNotches);
                break;
            case Sdl.KeyDown when next.Key is Keyboard.Backspace or Keyboard.Enter or Keyboard.Escape or Sdl.KeypadEnter:
                Keyboard.Queue(next.Key == Sdl.KeypadEnter ? Keyboard.Enter : (char)next.Key);
                break;
            case Sdl.TextInput:
                foreach (var character in next.Text)
                    Keyboard.Queue(character);
                break;
        }
    }

    void SetMinimized(bool minimized)
    {
        if (minimized == isMinimized)
            return;
        isMinimized = minimized;
        Audio?.SetPaused(minimized);
        App.SetFocus(!minimized);
    }

    void Measure()
    {
        Sdl.GetDrawableSize(Handle, out var width, out var height);
        Sdl.GetWindowSize(Handle, out var points, out _);
        Letterbox = new Letterbox(width, height);
        pixelsPerPoint = (float)width / points;
        Device.PresentationParameters.BackBufferWidth = width;
        Device.PresentationParameters.BackBufferHeight = height;
        Device.Viewport = new(0, 0, width, height);
    }

    bool Draw()
    {
        // A new scene's art goes on emptied pages, which then need not be emptied in the middle of a fight.
        if (Scenes.Active != shownScene)
        {
            shownScene = Scenes.Active;
            sprites.BeginScene();
        }

        return renderer.Draw(Letterbox);
    }
}

/// <param name="Textures">On the graphics card, or in the driver's memory where it draws in software.</param>
/// <param name="Pictures">Rasterised sprites kept in managed memory to fill the textures again, those not in a file.</param>
/// <param name="Sounds">Rendered sounds, and the sound device's copies of them.</param>
public sealed record HeldMemory(long Textures, long Pictures, long SoundsRendered, long SoundsInDevice);
