namespace Brindlecap.Engine;

/// <summary>Names a delegate field, such as a static event of the game, so that a handler can be added and taken off.</summary>
public delegate ref T? Slot<T>() where T : Delegate;

public static class Subscriptions
{
    /// <summary>
    /// Adds a handler to the delegate in a slot now, and takes it off again when the object is destroyed, so that the two
    /// cannot drift apart. The slot is read again then, as a hand-written removal would read it.
    /// </summary>
    public static void Hook<T>(this SceneObject owner, Slot<T> slot, T handler) where T : Delegate
    {
        ref var field = ref slot();
        field = (T?)Delegate.Combine(field, handler);
        owner.Lifetime.Register(() => Log.Guard(() =>
        {
            ref var current = ref slot();
            current = (T?)Delegate.Remove(current, handler);
        }));
    }
}
