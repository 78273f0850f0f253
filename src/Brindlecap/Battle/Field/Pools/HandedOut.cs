namespace Brindlecap.Battle;

/// <summary>What a pool has handed out, so that it can all be called back at the end of a wave.</summary>
public sealed class HandedOut<T>(Action<T> release) where T : SceneObject
{
    readonly List<T> items = [];

    public T Add(T item)
    {
        items.RemoveAll(static each => each.IsDestroyed);
        if (!items.Contains(item))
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
