/*
 * Array-backed binary heap that keeps the item ranking first at index 0, which A* search uses as
 * its open set. Add places an item at the end and sifts it up, while RemoveFirst moves the last
 * item to the root and sifts it down. Each item stores its own index, so membership tests and
 * priority updates need no scan.
 */
namespace Brindlecap.Battle;

public interface IHeapItem<in T>
{
    int HeapIndex { get; set; }

    /// <summary>Positive when this item comes before the other.</summary>
    int CompareTo(T other);
}

/// <summary>A binary heap of fixed capacity whose items know their place in it.</summary>
public class Heap<T>(int maxHeapSize) where T : class, IHeapItem<T>
{
    readonly T[] items = new T[maxHeapSize];

    public int Count { get; private set; }

    public void Clear()
    {
        Array.Clear(items);
        Count = 0;
    }

    public void Add(T item)
    {
        item.HeapIndex = Count;
        items[Count++] = item;
        SortUp(item);
    }

    public T RemoveFirst()
    {
        // Requires Count above zero, since an empty heap would index slot -1.
        var first = items[0];
        items[0] = items[--Count];
        items[0].HeapIndex = 0;
        SortDown(items[0]);
        return first;
    }

    /// <summary>Call after an item's priority has improved.</summary>
    public void UpdateItem(T item) => SortUp(item);

    /// <summary>
    /// The identity check matters because removed or cleared items keep their old HeapIndex.
    /// </summary>
    public bool Contains(T item) => item.HeapIndex < Count && items[item.HeapIndex] == item;

    void SortDown(T item)
    {
        while (2 * item.HeapIndex + 1 is var left && left < Count)
        {
            var child = left + 1 < Count && items[left].CompareTo(items[left + 1]) < 0 ? items[left + 1] : items[left];
            if (item.CompareTo(child) >= 0)
                return;
            Swap(item, child);
        }
    }

    void SortUp(T item)
    {
        // At the root, (0 - 1) / 2 truncates to 0, so the item meets itself and must compare as
        // equal for the loop to end.
        while (items[(item.HeapIndex - 1) / 2] is var parent && item.CompareTo(parent) > 0)
            Swap(item, parent);
    }

    void Swap(T a, T b)
    {
        items[a.HeapIndex] = b;
        items[b.HeapIndex] = a;
        var index = a.HeapIndex;
        a.HeapIndex = b.HeapIndex;
        b.HeapIndex = index;
    }
}
