using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>Shows a list of things in a row of like widgets.</summary>
public static class Slots
{
    /// <summary>Shows and loads a widget for each thing, and hides the others. Surplus things are left out.</summary>
    public static void Fill<TSlot, T>(this IReadOnlyList<TSlot> slots, IEnumerable<T> things, Action<TSlot, T> load)
        where TSlot : Component
    {
        var shown = things.Take(slots.Count).ToList();
        slots.ShowFirst(shown.Count);
        // By index: zipping the slots with things of a value type compiles the framework's code for it as a view opens.
        for (var i = 0; i < shown.Count; i++)
            load(slots[i], shown[i]);
    }

    /// <summary>Shows and loads a clone for each thing, making more as needed, and hides the others.</summary>
    public static void Fill<TSlot, T>(this UIElementCache<TSlot> clones, IEnumerable<T> things, Action<TSlot, T> load)
        where TSlot : Component
    {
        var count = 0;
        foreach (var thing in things)
            load(clones[count++], thing);
        clones.HideAll(count);
    }

    public static void ShowFirst(this IReadOnlyList<SceneObject> slots, int count)
    {
        for (var i = 0; i < slots.Count; i++)
            slots[i].Node.SetActive(i < count);
    }
}
