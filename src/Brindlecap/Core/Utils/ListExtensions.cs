// In the root namespace, Brindlecap, with the lazy shuffles, not the folder's, so that the in-place Shuffle(list, rng)
// is found in the same search as theirs, and LastOrDefault before System.Linq's.
namespace Brindlecap;

/// <summary>Small operations on lists.</summary>
public static class ListExtensions
{
    public static bool AddUnique<T>(this List<T> list, T item)
    {
        if (list.Contains(item))
            return false;
        list.Add(item);
        return true;
    }

    public static bool AddIfNotNull<T>(this List<T> list, T? item)
    {
        if (item is null)
            return false;
        list.Add(item);
        return true;
    }

    public static bool RemoveWithSwap<T>(this List<T>? list, T item)
    {
        var index = list?.IndexOf(item) ?? -1;
        if (index >= 0)
            list.RemoveAtWithSwap(index);
        return index >= 0;
    }

    /// <summary>Removes an element by moving the last one into its place.</summary>
    public static void RemoveAtWithSwap<T>(this List<T>? list, int index)
    {
        if (list is null)
            return;
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }

    public static void Swap<T>(this IList<T> list, int index, int swapIndex)
    {
        var item = list[index];
        list[index] = list[swapIndex];
        list[swapIndex] = item;
    }

    public static T? LastOrDefault<T>(this List<T> list) => list.Count > 0 ? list[^1] : default;

    public static T? PopLast<T>(this List<T> list)
    {
        var last = list.LastOrDefault();
        if (list.Count > 0)
            list.RemoveAt(list.Count - 1);
        return last;
    }

    /// <summary>Shuffles in place.</summary>
    public static void Shuffle<T>(this List<T>? list, Random rng)
    {
        for (var n = list?.Count ?? 0; n > 1; n--)
            list!.Swap(rng.Next(0, n), n - 1);
    }
}
