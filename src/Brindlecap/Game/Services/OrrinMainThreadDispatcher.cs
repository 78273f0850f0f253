/*
 * Lets work that ends on another thread hand its callback to the frame loop. The enqueue methods
 * only append to concurrent queues, and OnFrame later takes the callbacks out in order of arrival.
 * A burst is spread out: three success callbacks need three frames.
 */
using System.Collections.Concurrent;

namespace Brindlecap.Game;

/// <summary>Carries callbacks from any thread to the loop, which runs one from each of two queues in a frame.</summary>
public sealed class OrrinMainThreadDispatcher : Component
{
    readonly ConcurrentQueue<Action?> CompletedSuccessCallbacks = new();
    readonly ConcurrentQueue<Action?> CompletedErrorCallbacks = new();

    public static OrrinMainThreadDispatcher Instance { get; private set; } = null!;

    public void EnqueueSuccessCallback(Action? callback) => CompletedSuccessCallbacks.Enqueue(callback);

    public void EnqueueErrorCallback(Action? callback) => CompletedErrorCallbacks.Enqueue(callback);

    /// <summary>
    /// The first dispatcher keeps the place, and a later one does not replace it.
    /// </summary>
    protected override void OnCreated() => Instance ??= this;

    protected override void OnDestroyed()
    {
        // Destroying a second dispatcher must not unregister the first.
        if (Instance == this)
            Instance = null!;
    }

    protected override void OnFrame()
    {
        if (CompletedSuccessCallbacks.TryDequeue(out var success))
            Log.Guard(success);
        if (CompletedErrorCallbacks.TryDequeue(out var error))
            Log.Guard(error);
    }
}
