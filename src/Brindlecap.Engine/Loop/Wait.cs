namespace Brindlecap.Engine;

/// <summary>
/// Waits that resume from the loop, in the order in which they began. Each but <see cref="EndOfFrame"/> lasts at least until
/// the next frame, and runs on whether or not the object that began it is active.
/// </summary>
public static class Wait
{
    // Sixty steps of 1/60 must add up to a whole second in spite of rounding.
    const double Tolerance = 1e-6;

    static readonly List<Pending> InFrame = [];
    static readonly List<Pending> AtFrameEnd = [];

    public static Task NextFrame(CancellationToken token = default) => Frames(1, token);

    public static Task Frames(int count, CancellationToken token = default) =>
        Begin(InFrame, new Pending(token) { Frame = Clock.Frame + Math.Max(1, count) });

    /// <summary>Game time: stands still at time scale 0.</summary>
    public static Task Seconds(double seconds, CancellationToken token = default) =>
        Begin(InFrame, new Pending(token) { Time = Clock.Time + seconds - Tolerance });

    public static Task UnscaledSeconds(double seconds, CancellationToken token = default) =>
        Frames((int)Math.Ceiling(seconds * Clock.FramesPerSecond - Tolerance), token);

    /// <summary>Tests the condition once a frame, starting with the next.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        Begin(InFrame, new Pending(token) { Condition = condition });

    public static Task EndOfFrame(CancellationToken token = default) => Begin(AtFrameEnd, new Pending(token) { Frame = 0 });

    /// <summary>
    /// Calls an action on the next frame and then every so many seconds of game time, or of wall time if so asked, until
    /// cancelled.
    /// </summary>
    public static async Task Repeat(double seconds, Action action, CancellationToken token, bool unscaled = false)
    {
        await NextFrame(token);
        while (true)
        {
            action();
            await (unscaled ? UnscaledSeconds(seconds, token) : Seconds(seconds, token));
        }
    }

    /// <summary>Lets a task run on by itself. Its error is logged; its cancellation is silent.</summary>
    public static void Forget(this Task task)
    {
        if (!task.IsCompletedSuccessfully)
        {
            task.ContinueWith(
                static failed => Log.Error(failed.Exception!.GetBaseException()),
                TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
        }
    }

    internal static void RunFrame() => Resume(InFrame);

    internal static void RunFrameEnd() => Resume(AtFrameEnd);

    internal static void Reset()
    {
        InFrame.Clear();
        AtFrameEnd.Clear();
    }

    static Task Begin(List<Pending> list, Pending wait)
    {
        if (wait.Token.IsCancellationRequested)
            wait.SetCanceled(wait.Token);
        else
            list.Add(wait);
        return wait.Task;
    }

    static void Resume(List<Pending> list)
    {
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var wait = list[i];
            if (!wait.TryEnd())
                list[kept++] = wait;
        }

        list.RemoveRange(kept, count - kept);
    }

    sealed class Pending(CancellationToken token) : TaskCompletionSource
    {
        public CancellationToken Token => token;
        public long Frame { get; init; } = Clock.Frame + 1;
        public double Time { get; init; } = double.MinValue;
        public Func<bool>? Condition { get; init; }

        public bool TryEnd()
        {
            if (token.IsCancellationRequested)
                return TrySetCanceled(token);
            try
            {
                return Clock.Frame >= Frame && Clock.Time >= Time && (Condition?.Invoke() ?? true) && TrySetResult();
            }
            catch (Exception error)
            {
                return TrySetException(error);
            }
        }
    }
}
