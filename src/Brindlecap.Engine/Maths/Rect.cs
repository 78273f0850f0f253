/*
 * Holds a rectangle as two corners and derives the rest from them. Nothing reorders the corners,
 * so Min can lie beyond Max, which IsEmpty reports as empty.
 */
namespace Brindlecap.Engine;

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(x + width, y + height)) { }

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict, unlike Contains: rectangles that only share an edge do not overlap, though both
    /// contain its points.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// Rectangles that lie apart give corners in reverse order, so test IsEmpty before using the
    /// size.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Including(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The smallest rectangle that holds this one after the transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var size = Size;
        // Adds the absolute spans of the two transformed sides: a 4 by 2 rectangle turned by 90
        // degrees gives (0, 4) + (2, 0), so 2 by 4.
        var extent = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * size.X)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * size.Y);
        return Around(Vector2.Transform(Center, matrix), extent);
    }
}
