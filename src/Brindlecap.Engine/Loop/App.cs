namespace Brindlecap.Engine;

/// <summary>
/// The loop. A host starts it, calls <see cref="Step"/> sixty times a second or as fast as it likes, and stops it.
/// </summary>
public static class App
{
    static readonly Dictionary<Type, object> Services = [];
    static LoopContext context = new();
    static SynchronizationContext? outerContext;
    static ReactiveClocks? reactive;

    /// <summary>The last thing in each frame, and once more when the run stops.</summary>
    public static event Action? FrameEnded;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static bool IsRunning { get; private set; }

    /// <summary>The game asks its host to close.</summary>
    public static bool QuitRequested { get; private set; }

    internal static IAudioOutput? Audio { get; private set; }

    internal static bool CollectsOnUnload { get; private set; }

    /// <summary>Offers a service to the game. One that is disposable is disposed when the run stops.</summary>
    public static T Provide<T>(T service) where T : class
    {
        Services[typeof(T)] = service;
        return service;
    }

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was provided.");

    public static T? Find<T>() where T : class => Services.GetValueOrDefault(typeof(T)) as T;

    /// <summary>The game could not start: the host's process ends with a failure however the player closes it.</summary>
    public static bool HasFailedToStart { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>Tells the host that the game cannot start, before it shows the player why.</summary>
    public static void FailToStart() => HasFailedToStart = true;

    /// <summary>
    /// Collects the youngest generation now, where the settings ask for collections. A game calls it where what it has just
    /// made will stay, as when a fight begins after its board was set: promoted at once, it would otherwise be promoted in
    /// the collection that the fight's own frames bring on, a stall of 5 to 7 ms in the middle of the motion.
    /// </summary>
    public static void CollectYoung()
    {
        if (CollectsOnUnload)
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }

    public static void Start(AppSettings settings)
    {
        if (IsRunning)
            throw new InvalidOperationException("A game is already running in this process.");
        Log.Sink = settings.OnError;
        Audio = settings.Audio;
        CollectsOnUnload = settings.CollectsOnUnload;
        QuitRequested = HasFailedToStart = false;
        Clock.Reset(settings.UtcNow, settings.SteadyTime);
        Rng.Seed(settings.Seed);
        Resources.Open(settings.ContentFolder, settings.Assemblies);
        Scenes.Open();
        reactive = new ReactiveClocks();
        outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context = new LoopContext());
        IsRunning = true;
    }

    public static void Step()
    {
        SynchronizationContext.SetSynchronizationContext(context);
        Clock.Advance();
        context.RunPosted();
        Pointer.RunFrame();
        Keyboard.RunFrame();
        Updater.RunFrame();
        reactive!.RunFrame();
        Wait.RunFrame();
        Tween.RunFrame();
        Trigger.RunFrame();
        Updater.RunLateFrame();
        Wait.RunFrameEnd();
        Updater.RunDestroys();
        Log.Guard(FrameEnded);
    }

    public static void SetFocus(bool focused)
    {
        Scenes.Broadcast<Component>(component => component.OnFocusChanged(focused));
        Log.Guard(FrameEnded);
    }

    public static void Stop()
    {
        if (!IsRunning)
            return;
        Scenes.Broadcast<Component>(component => component.OnQuitting());
        Scenes.Close();
        Log.Guard(FrameEnded);
        foreach (var service in Services.Values.OfType<IDisposable>().Distinct().Reverse())
            Log.Guard(service.Dispose);

        Services.Clear();
        Updater.Reset();
        Wait.Reset();
        Tween.Reset();
        Trigger.Reset();
        Pointer.Reset();
        Keyboard.Reset();
        FrameEnded = null;
        Log.Sink = null;
        IsRunning = false;
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }
}
