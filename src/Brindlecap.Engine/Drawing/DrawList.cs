namespace Brindlecap.Engine;

/// <summary>A part of a sprite, placed on the canvas.</summary>
/// <param name="Source">The part, in the sprite's coordinates.</param>
/// <param name="Transform">From the sprite's coordinates to canvas pixels.</param>
/// <param name="Detail">Canvas pixels to each of the sprite's: the scale at which it should be rasterised.</param>
public readonly record struct Quad(
    Sprite Sprite, Rect Source, Matrix3x2 Transform, float Detail, Rect Clip, Color Top, Color Bottom, Look Look, bool Additive)
{
    public bool IsUpright => Transform is { M12: 0, M21: 0 };

    public bool CrossesClip => Source.Transformed(Transform) is var bounds && bounds.Intersect(Clip) != bounds;
}

/// <summary>How a sprite is coloured and blended.</summary>
public readonly record struct Paint(Color Color)
{
    /// <summary>If given, the colour runs to this one at the bottom.</summary>
    public Color? Bottom { get; init; }

    /// <summary>Adds light in place of covering.</summary>
    public bool Additive { get; init; }

    /// <summary>The sprite's shape without its dark lines, filled with the colour.</summary>
    public bool Stencil { get; init; }

    public static implicit operator Paint(Color color) => new(color);
}

/// <summary>One frame as a list of quads, back to front: all that a host needs to paint it.</summary>
public sealed class DrawList
{
    readonly DrawOrder order = new();
    // Written over from the start each frame, not cleared: a quad holds a reference, so clearing wiped them all each time.
    Quad[] quads = new Quad[256];
    int count;

    // The step after which the quads were captured ahead, if they were.
    long capturedAfter = -1;
    Placed current;

    /// <summary>
    /// Captures now the quads of the next frame, which <see cref="Next"/> gives unless a step comes first: a host may gather a
    /// frame while the one before is still being drawn.
    /// </summary>
    public void CaptureAhead()
    {
        Capture();
        capturedAfter = Clock.Frame;
    }

    /// <summary>The frame's quads: those captured ahead, if no step has come since, or else captured now.</summary>
    public ReadOnlySpan<Quad> Next()
    {
        var ahead = capturedAfter == Clock.Frame;
        capturedAfter = -1;
        return ahead ? quads.AsSpan(0, count) : Capture();
    }

    public ReadOnlySpan<Quad> Capture()
    {
        count = 0;
        foreach (ref readonly var item in order.Gather())
        {
            if (item.Alpha <= 0 || item.Clip.IsEmpty)
                continue;
            current = item;
            item.Drawable.Draw(this, item.Rect);
        }

        return quads.AsSpan(0, count);
    }

    /// <summary>Cuts what the drawable that is drawing adds to a rectangle of its node, besides the clip of its place.</summary>
    public void ClipTo(Rect rect) => current.Clip = current.Clip.Intersect(rect.Transformed(current.Transform));

    /// <summary>
    /// Draws a sprite with its pivot at the origin of <paramref name="placement"/>, one of its pixels to the unit.
    /// </summary>
    public void Add(Sprite sprite, in Matrix3x2 placement, Paint paint) =>
        Emit(sprite, sprite.Bounds, new Matrix3x2(1, 0, 0, -1, -sprite.Pivot.X, sprite.Pivot.Y) * placement, paint, null);

    /// <summary>Stretches a sprite over a rectangle.</summary>
    public void Add(Sprite sprite, Rect target, Paint paint) => Add(sprite, sprite.Bounds, target, paint);

    /// <summary>Stretches a part of a sprite over a rectangle.</summary>
    /// <param name="scale">
    /// Units of the node to each pixel of the sprite, where the stretch does not tell: the pieces of a nine-slice share one.
    /// </param>
    public void Add(Sprite sprite, Rect source, Rect target, Paint paint, float? scale = null)
    {
        if (source.IsEmpty || target.IsEmpty)
            return;
        var stretch = target.Size / source.Size;
        var placement = new Matrix3x2(
            stretch.X, 0, 0, -stretch.Y, target.Min.X - source.Min.X * stretch.X, target.Max.Y + source.Min.Y * stretch.Y);
        Emit(sprite, source, placement, paint, scale * ScaleOf(current.Transform));
    }

    /// <summary>Covers a rectangle with a nine-slice. Borders that do not fit at the given scale are squeezed.</summary>
    public void AddSliced(Sprite sprite, Rect target, Paint paint, float scale = 1)
    {
        if (target.IsEmpty)
            return;
        var (edges, size, min, max) = (sprite.Slice, sprite.Size, target.Min, target.Max);
        var fit = Vector2.Min(new Vector2(scale), target.Size / edges.Total);
        // Along a side drawn at the borders' own scale the middle is not stretched either, and one piece spans it: a health
        // bar at its picture's height is three quads, not nine.
        var columns = IsUnstretched(target.Width, size.X, fit.X);
        var rows = IsUnstretched(target.Height, size.Y, fit.Y);
        ReadOnlySpan<float> us = columns ? [0, size.X] : [0, edges.Left, size.X - edges.Right, size.X];
        ReadOnlySpan<float> vs = rows ? [0, size.Y] : [0, edges.Top, size.Y - edges.Bottom, size.Y];
        ReadOnlySpan<float> xs =
            columns ? [min.X, max.X] : [min.X, min.X + edges.Left * fit.X, max.X - edges.Right * fit.X, max.X];
        ReadOnlySpan<float> ys =
            rows ? [max.Y, min.Y] : [max.Y, max.Y - edges.Top * fit.Y, min.Y + edges.Bottom * fit.Y, min.Y];
        for (var row = 0; row < vs.Length - 1; row++)
        {
            for (var column = 0; column < us.Length - 1; column++)
            {
                var source = new Rect(new(us[column], vs[row]), new(us[column + 1], vs[row + 1]));
                Add(sprite, source, new Rect(new(xs[column], ys[row + 1]), new(xs[column + 1], ys[row])), paint, scale);
            }
        }
    }

    static bool IsUnstretched(float extent, float size, float fit) => extent == size * fit;

    void Emit(Sprite sprite, Rect source, in Matrix3x2 placement, Paint paint, float? detail)
    {
        var transform = placement * current.Transform;
        var (top, bottom) = (Inherit(paint.Color), Inherit(paint.Bottom ?? paint.Color));
        if (top.A + bottom.A <= 0 || transform.GetDeterminant() == 0 || !source.Transformed(transform).Overlaps(current.Clip))
            return;
        var look = paint.Stencil ? Look.Stencil : current.Grey ? Look.Grey : Look.Plain;
        detail ??= ScaleOf(transform);
        if (count == quads.Length)
            Array.Resize(ref quads, 2 * count);
        quads[count++] = new Quad(sprite, source, transform, detail.Value, current.Clip, top, bottom, look, paint.Additive);
    }

    Color Inherit(Color color) =>
        (current.Grey ? new Color(color.Luminance, color.Luminance, color.Luminance, color.A) : color).Faded(current.Alpha);

    static float ScaleOf(in Matrix3x2 m) => MathF.Sqrt(Math.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));
}
