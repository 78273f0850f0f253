namespace Brindlecap.Engine;

/// <summary>Sets children in rows of equal cells, from the top left. Each keeps its own size, centred in its cell.</summary>
public sealed class GridLayout : Layout
{
    public required int Columns { get; set; }

    /// <summary>If not given, that of the first child.</summary>
    public Vector2? CellSize { get; set; }

    public Vector2 Gap { get; set; }

    /// <summary>Centres a row that is not full, in place of starting it at the left.</summary>
    public bool CentersLastRow { get; set; }

    protected override Vector2 Measure(List<Node> items) =>
        Vector2.Max(default, new Vector2(Columns, (items.Count + Columns - 1) / Columns) * (CellOf(items) + Gap) - Gap);

    protected override void Arrange(List<Node> items, Rect room, Vector2 content)
    {
        var cell = CellOf(items);
        var firstCenter = Aligned(room, content) + new Vector2(cell.X / 2, content.Y - cell.Y / 2);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var indent = CentersLastRow ? Math.Max(0, (row + 1) * Columns - items.Count) / 2f : 0;
            var size = SizeOf(items[i]);
            Place(items[i], firstCenter + new Vector2(column + indent, -row) * (cell + Gap) - size / 2, size);
        }
    }

    Vector2 CellOf(List<Node> items) => CellSize ?? (items.Count > 0 ? SizeOf(items[0]) : default);
}
