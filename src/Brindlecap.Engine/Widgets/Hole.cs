namespace Brindlecap.Engine;

/// <summary>Covers its rectangle with its colour and stops the pointer there, except over another node.</summary>
public sealed class Hole : Drawable
{
    public Hole() => BlocksPointer = true;

    /// <summary>With none, or an inactive one, everything is covered.</summary>
    public Node? Opening { get; set; }

    /// <summary>A white nine-slice with a clear middle, drawn in the opening to round and soften it.</summary>
    public Sprite? Edge { get; set; }

    Rect OpeningRect => Opening is { IsActive: true } && Matrix3x2.Invert(Node.WorldMatrix, out var toLocal)
        ? Opening.WorldRect.Transformed(toLocal)
        : default;

    protected internal override void Draw(DrawList list, Rect rect)
    {
        var gap = OpeningRect;
        list.Add(Sprite.White, new Rect(rect.Min, rect.Max with { Y = gap.Min.Y }), Color);
        list.Add(Sprite.White, new Rect(rect.Min with { Y = gap.Max.Y }, rect.Max), Color);
        list.Add(Sprite.White, new Rect(rect.Min with { Y = gap.Min.Y }, gap.Max with { X = gap.Min.X }), Color);
        list.Add(Sprite.White, new Rect(gap.Min with { X = gap.Max.X }, rect.Max with { Y = gap.Max.Y }), Color);
        if (Edge is not null)
            list.AddSliced(Edge, gap, Color);
    }

    protected internal override bool Contains(Vector2 point, Rect rect) =>
        rect.Contains(point) && (OpeningRect is var gap && (gap.IsEmpty || !gap.Contains(point)));
}
