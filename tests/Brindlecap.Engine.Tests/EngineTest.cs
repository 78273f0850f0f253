namespace Brindlecap.Engine.Tests;

/// <summary>Runs the bare engine for the length of one test, which fails if an error is left in the log.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => App.Start(new AppSettings
    {
        ContentFolder = Path.Combine(AppContext.BaseDirectory, "Fixtures"),
        OnError = Errors.Add,
    });

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        App.Stop();
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            App.Step();
    }

    /// <summary>Call it before starting an async method, which would otherwise resume on the test runner's threads.</summary>
    protected static void EnterLoop() => Step();

    protected static T Spawn<T>(T thing) where T : SceneObject => thing.Do(t => t.Node.SetParent(null));

    /// <summary>Puts a widget on a screen of its own, in front of the earlier ones.</summary>
    protected static T Show<T>(T widget) where T : SceneObject
    {
        Spawn(Canvas.Screen("Screen", 0, widget));
        Step();
        return widget;
    }

    protected static Vector2 CenterOf(SceneObject widget) => widget.Node.WorldRect.Center;

    protected static void Tap(SceneObject widget) => Tap(CenterOf(widget));

    protected static void Tap(Vector2 point)
    {
        Pointer.QueueDown(point);
        Pointer.QueueUp(point);
        Step(2);
    }

    /// <summary>Drags over ten frames and rests before letting go, unless it is a flick.</summary>
    protected static void Drag(Vector2 from, Vector2 by, bool flick = false)
    {
        Pointer.QueueDown(from);
        Step();
        for (var i = 1; i <= 10; i++)
        {
            Pointer.QueueMove(from + by * i / 10);
            Step();
        }

        Step(flick ? 0 : 20);
        Pointer.QueueUp(from + by);
        Step();
    }

    protected static Quad[] Quads() => new DrawList().Capture().ToArray();

    protected static Rect ScreenRect(Quad quad) => quad.Source.Transformed(quad.Transform);
}
