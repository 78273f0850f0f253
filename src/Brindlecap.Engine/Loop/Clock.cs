namespace Brindlecap.Engine;

/// <summary>The game's clocks, in seconds since the start. All but the date advance only with the frames.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;
    public const float UnscaledDelta = 1f / FramesPerSecond;

    static Func<DateTime> utcNow = () => default;
    static Func<TimeSpan>? steadyTime;

    /// <summary>How fast game time runs. At 0 frames, input and frame waits go on.</summary>
    public static float Scale { get; set; } = 1;

    public static long Frame { get; private set; }

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta { get; private set; }

    /// <summary>Game time: follows <see cref="Scale"/>.</summary>
    public static double Time { get; private set; }

    /// <summary>Wall time.</summary>
    public static double UnscaledTime => (double)Frame / FramesPerSecond;

    /// <summary>
    /// The host's steady time since the start, as of this frame. It keeps up with a process that was stopped or starved, whose
    /// host then takes fewer steps than the time owed; without a host source it is the frames' wall time.
    /// </summary>
    public static double SteadyTime { get; private set; }

    /// <summary>Wall time that stands still while <see cref="Scale"/> is 0.</summary>
    public static double UnpausedTime { get; private set; }

    /// <summary>The host's date and time.</summary>
    public static DateTime UtcNow => utcNow();

    internal static void Reset(Func<DateTime> utcSource, Func<TimeSpan>? steadySource)
    {
        utcNow = utcSource;
        steadyTime = steadySource;
        SteadyTime = 0;
        Scale = 1;
        Frame = 0;
        Delta = UnscaledDelta;
        Time = 0;
        UnpausedTime = 0;
    }

    internal static void Advance()
    {
        Frame++;
        Delta = UnscaledDelta * Scale;
        Time += (double)Scale / FramesPerSecond;
        if (Scale > 0)
            UnpausedTime += 1.0 / FramesPerSecond;

        // Never behind the frames, nor going back: a host's source may start late or be coarse.
        SteadyTime = Math.Max(SteadyTime, Math.Max(UnscaledTime, steadyTime?.Invoke().TotalSeconds ?? 0));
    }
}
