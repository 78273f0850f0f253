namespace Brindlecap.Engine;

/// <summary>A scroll view that keeps cells only for the entries in sight, and reuses those that leave it.</summary>
public sealed class RecyclingList : ScrollView
{
    readonly List<(float Start, float End)> slots = [];
    readonly List<ListCell> shown = [];
    readonly List<ListCell> spare = [];
    bool stale;
    Tween? jump;

    /// <summary>A new source is read on the next frame, unless <see cref="Reload"/> is called first.</summary>
    public IListSource? Source
    {
        get;
        set
        {
            field = value;
            stale = true;
        }
    }

    public float Gap { get; set; }

    /// <summary>Empty room before the first cell and after the last.</summary>
    public (float Start, float End) Padding { get; set; }

    /// <summary>A list on a node of its own. Its cells span it crosswise.</summary>
    public static RecyclingList Of(Axis axis = Axis.Vertical) => Mount(new RecyclingList(), new Node("Content"), axis);

    /// <summary>Asks the source for everything again and goes back to the start, dropping a jump that is under way.</summary>
    public void Reload()
    {
        stale = false;
        jump?.Kill();
        while (shown.Count > 0)
            Recycle(0);

        slots.Clear();
        var end = Padding.Start;
        for (int i = 0, count = Source?.GetNumberOfCells(this) ?? 0; i < count; i++)
        {
            var start = i == 0 ? end : end + Gap;
            slots.Add((start, end = start + Source!.GetCellViewSize(this, i)));
        }

        Pin(Content, end + Padding.End);
        Offset = 0;
    }

    /// <summary>An active cell, reused or cloned from a <see cref="Template.Prototype"/>.</summary>
    public T GetCell<T>(T prototype) where T : ListCell
    {
        var cell = (T?)spare.Find(candidate => candidate.Prototype == prototype) ?? prototype.Clone(Content);
        spare.Remove(cell);
        cell.Prototype = prototype;
        cell.SetActive(true);
        return cell;
    }

    /// <summary>The cell of an entry, if it is in sight.</summary>
    public ListCell? CellAt(int dataIndex)
    {
        foreach (var cell in shown)
        {
            if (cell.DataIndex == dataIndex)
                return cell;
        }

        return null;
    }

    /// <summary>Scrolls, as far as the ends allow, until an entry starts a share of the way into the view.</summary>
    /// <param name="duration">Game time; 0 jumps, and calls back, inside the call.</param>
    /// <param name="onArrived">Runs with the cells at the destination loaded.</param>
    public void JumpTo(int dataIndex, float viewOffset = 0, float duration = 0, Action? onArrived = null)
    {
        if (stale)
            Reload();
        jump?.Kill();
        var start = dataIndex < 0 || slots.Count == 0 ? 0 : slots[Math.Min(dataIndex, slots.Count - 1)].Start;
        var (from, to) = (Offset, Math.Clamp(start - viewOffset * Along(Node.Size), 0, MaxOffset));
        if (duration > 0)
        {
            jump = Tween.Run(this, duration, t => Offset = float.Lerp(from, to, t)).Eased(Ease.Linear)
                .Then(() => onArrived?.Invoke());
            return;
        }

        Offset = to;
        onArrived?.Invoke();
    }

    protected override void OnLateFrame()
    {
        if (stale)
            Reload();
        base.OnLateFrame();
    }

    private protected override void Move(float offset)
    {
        base.Move(offset);
        if (stale)
            return;
        var (from, to) = (offset, offset + Along(Node.Size));
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (!InSight(shown[i].DataIndex))
                Recycle(i);
        }

        for (var index = 0; index < slots.Count; index++)
        {
            if (InSight(index) && CellAt(index) is null)
                Show(index);
        }

        bool InSight(int index) => slots[index].End > from && slots[index].Start < to;
    }

    void Show(int index)
    {
        var cell = Source!.GetCellView(this, index);
        var (start, end) = slots[index];
        var middle = (start + end) / 2;
        Pin(cell.Node, end - start);
        cell.Node.Pivot = Anchor.Center;
        cell.Node.LocalPosition = Axis == Axis.Vertical ? new(0, -middle) : new(middle, 0);
        cell.DataIndex = index;

        // Cells draw in the order of their entries, under whatever else was put into the content.
        shown.Insert(shown.Count(other => other.DataIndex < index), cell);
        for (var i = 0; i < shown.Count; i++)
            shown[i].Node.SiblingIndex = i;
    }

    void Recycle(int position)
    {
        var cell = shown[position];
        shown.RemoveAt(position);
        spare.Add(cell);
        cell.SetActive(false);
    }
}
