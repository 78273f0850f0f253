using System.Reflection;

namespace Brindlecap.Engine;

/// <summary>What a host gives a run: its content, its chance, its date and its outlets.</summary>
public sealed record AppSettings
{
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Where templates are looked for.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public int Seed { get; init; }

    /// <summary>By default a fixed date that moves on with the frames.</summary>
    public Func<DateTime> UtcNow { get; init; } =
        () => new DateTime(2030, 1, 7, 9, 0, 0, DateTimeKind.Utc).AddSeconds(Clock.UnscaledTime);

    /// <summary>
    /// The host's monotonic time since the run started, which goes on while the process is stopped. By default the frames'
    /// own wall time, which a host that takes fewer steps than are due, as after a stall, leaves behind.
    /// </summary>
    public Func<TimeSpan>? SteadyTime { get; init; }

    /// <summary>None plays in silence.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>
    /// A scene unloaded leaves its nodes and what they held as garbage, while the next one is still behind the game's curtain:
    /// with this set, the collector takes it all back then, large objects too, and gives the emptied memory back to the system
    /// rather than keeping it for the next scene's first objects. Without it, the garbage of the scenes before
    /// piles up under the next scene's until the collector gets to it. The young generation is also collected where the game
    /// asks, by <see cref="App.CollectYoung"/>. For a window, whose memory and smoothness the player's machine feels; a run
    /// without one would only slow down.
    /// </summary>
    public bool CollectsOnUnload { get; init; }

    /// <summary>Receives logged errors; by default they go to the console.</summary>
    public Action<string>? OnError { get; init; }
}
