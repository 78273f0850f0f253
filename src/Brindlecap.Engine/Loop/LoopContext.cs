using System.Collections.Concurrent;

namespace Brindlecap.Engine;

/// <summary>Keeps awaits on the loop's thread: what cannot resume in place resumes at the start of the next frame.</summary>
sealed class LoopContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Log.Guard(work, static w => w.Callback(w.State));
    }
}
