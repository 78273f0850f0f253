using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>
/// The views of one host: those it has made, those open from the bottom up, and those queued to open once no popup is.
/// The menus and the battle each keep one.
/// </summary>
/// <param name="standingViews">How many open views are always there; any further one is a popup.</param>
public sealed class ViewStack(int standingViews = 0)
{
    readonly List<UIView> known = new(16);
    readonly List<UIView> opened = new(16);
    readonly List<UIView> queued = [];

    public IReadOnlyList<UIView> Known => known;
    public IReadOnlyList<UIView> Opened => opened;
    public int QueuedCount => queued.Count;

    /// <summary>A popup is open, so an opening that is not forced has to wait.</summary>
    public bool IsPopupOpen => opened.Count > standingViews;

    public void Add(UIView view) => known.Add(view);

    /// <summary>The known view of a name; with no name, the first of its type.</summary>
    public T? Find<T>(string? name) where T : UIView =>
        known.OfType<T>().FirstOrDefault(view => name.IsNullOrEmpty() || view.Node.Name == name);

    public bool IsOpen(UIView view) => opened.Contains(view);

    /// <summary>Loads the view's data and shows it on top; unless forced, it queues while a popup is open.</summary>
    public void Open(UIView view, bool forceOpen = true)
    {
        if (!forceOpen && IsPopupOpen)
        {
            queued.AddUnique(view);
            view.LoadDataUI_Internal();
        }
        else if (opened.AddUnique(view))
        {
            view.LoadDataUI_Internal();
            Show(view);
        }
    }

    /// <summary>Shows the view at the head of the queue, unless a popup is open. It has loaded its data already.</summary>
    public void OpenNext()
    {
        if (IsPopupOpen || queued is not [var view, ..] || opened.Contains(view))
            return;

        // It leaves the queue first, because it may close again, and so ask for the next view, while it opens.
        queued.RemoveAt(0);
        opened.Add(view);
        Show(view);
    }

    /// <summary>Returns whether the view was open.</summary>
    public bool Close(UIView view)
    {
        if (!opened.Remove(view))
            return false;
        view.SetActive(false);
        view.Close_Internal();
        UpdateOrder();
        return true;
    }

    /// <summary>A copy, because a view that closes may open or close others.</summary>
    public List<UIView> TopToBottom() => [.. Enumerable.Reverse(opened)];

    /// <summary>Deinitialises every known view and forgets them and the open ones; the queue stays.</summary>
    public void DeinitializeAll()
    {
        foreach (var view in known.ToArray())
            view.Deinitialize_Internal();
        opened.Clear();
        known.Clear();
    }

    public void ClearKnown() => known.Clear();

    /// <summary>Draws the open views in the order in which they opened.</summary>
    public void UpdateOrder()
    {
        for (var i = 0; i < opened.Count; i++)
            opened[i].Node.SiblingIndex = i;
    }

    void Show(UIView view)
    {
        view.SetActive(true);
        view.OpenView_Internal();
        UpdateOrder();
    }
}
