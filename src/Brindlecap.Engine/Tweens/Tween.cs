using System.Runtime.CompilerServices;

namespace Brindlecap.Engine;

/// <summary>
/// A change over time, running from the next frame on, also on hidden objects. It dies with its owner. It can be awaited:
/// a killed tween cancels the awaiting task, so what follows does not run.
/// </summary>
public sealed class Tween
{
    static readonly List<Tween> Running = [];

    readonly SceneObject? owner;
    readonly float duration;
    readonly Func<Action<float>> begin;
    readonly long firstFrame = Clock.Frame + 1;
    Action<float>? apply;
    Ease ease = Ease.OutQuad;
    double elapsed;
    bool loops;
    bool unscaled;
    bool completed;
    CancellationToken token;
    Action? onCompleted;
    Action? onKilled;
    TaskCompletionSource? awaited;

    Tween(SceneObject? owner, float duration, Func<Action<float>> begin)
    {
        this.owner = owner;
        this.duration = duration;
        this.begin = begin;
        Running.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Calls <paramref name="apply"/> with the eased progress, from 0 to exactly 1.</summary>
    public static Tween Run(SceneObject? owner, float duration, Action<float> apply) => new(owner, duration, () => apply);

    /// <summary>Like the other form, with a start value that is read when the delay is over.</summary>
    public static Tween Run<T>(SceneObject? owner, float duration, Func<T> start, Action<T, float> apply) =>
        new(owner, duration, () =>
        {
            var from = start();
            return t => apply(from, t);
        });

    public static void KillAll() => Running.ToList().ForEach(tween => tween.Kill());

    /// <summary>Kills the tweens of a node and its components.</summary>
    public static void KillAll(SceneObject target) => Running.FindAll(t => t.owner?.Node == target.Node).ForEach(t => t.Kill());

    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease value) => Set(ref ease, value);

    public Tween After(float delay) => Set(ref elapsed, -delay);

    /// <summary>Restarts for ever.</summary>
    public Tween Looping() => Set(ref loops, true);

    /// <summary>Ignores the time scale.</summary>
    public Tween Unscaled() => Set(ref unscaled, true);

    public Tween KilledBy(CancellationToken value) => Set(ref token, value);

    /// <summary>Runs once, when the tween has reached its end.</summary>
    public Tween Then(Action action) => Set(ref onCompleted, onCompleted + action);

    /// <summary>Runs instead of <see cref="Then"/> when the tween is killed or its owner destroyed.</summary>
    public Tween IfKilled(Action action) => Set(ref onKilled, onKilled + action);

    /// <summary>Stops where it is. Harmless on a tween that has ended.</summary>
    public void Kill()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Log.Guard(onKilled);
        awaited?.SetCanceled();
    }

    public Task AsTask() => IsRunning ? (awaited ??= new()).Task : completed ? Task.CompletedTask : Task.FromCanceled(new(true));

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    internal static void RunFrame()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            try
            {
                Running[i].Advance();
            }
            catch (Exception error)
            {
                // It would fail again in every frame, and hold up for good whatever awaits it.
                Log.Error(error);
                Running[i].Kill();
            }
        }

        Running.RemoveAll(static tween => !tween.IsRunning);
    }

    internal static void Reset() => Running.Clear();

    Tween Set<T>(ref T option, T value)
    {
        option = value;
        return this;
    }

    void Advance()
    {
        if (owner is { IsDestroyed: true } || token.IsCancellationRequested)
            Kill();
        if (!IsRunning || Clock.Frame < firstFrame)
            return;
        elapsed += unscaled ? Clock.UnscaledDelta : Clock.Delta;
        if (elapsed < 0)
            return;

        if (loops && duration > 0)
            elapsed %= duration;
        var ends = !loops && elapsed >= duration - 1e-5;
        (apply ??= begin())(ends ? 1 : ease.Apply((float)(elapsed / duration)));
        if (!ends || !IsRunning)
            return;
        IsRunning = false;
        completed = true;
        Log.Guard(onCompleted);
        awaited?.SetResult();
    }
}
