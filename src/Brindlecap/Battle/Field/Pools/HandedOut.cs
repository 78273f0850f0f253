namespace Brindlecap.Battle;

/// <summary>What a pool has handed out, so that it can all be called back at the end of a wave.</summary>
public sealed class HandedOut<T>(Action<T> release) where T : SceneObject
{
    readonly List<T> items = [];

    /// <remarks>
    /// A loop rather than a predicate and the default comparer, which the framework makes for each kind of item when it is
    /// first handed out: for the floating texts, in the frame of a fight's first hit.
    /// </remarks>
    public T Add(T item)
    {
        var kept = 0;
        var isHeld = false;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].IsDestroyed)
                continue;
            isHeld |= items[i] == item;
            items[kept++] = items[i];
        }

        items.RemoveRange(kept, items.Count - kept);
        if (!isHeld)
            items.Add(item);
        return item;
    }

    public void ReleaseAll()
    {
        var all = items.ToArray();
        items.Clear();
        foreach (var item in all)
        {
            if (item.Exists())
                release(item);
        }
    }
}
