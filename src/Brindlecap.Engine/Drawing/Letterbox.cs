namespace Brindlecap.Engine;

/// <summary>The canvas, letterboxed in a window or a picture whose pixels count from the top left.</summary>
public readonly record struct Letterbox(int Width, int Height)
{
    // Corners are rounded to this grid, or a rounding error could open a seam between the pieces of a nine-slice.
    const float Subpixels = 16;

    const int LowestLevel = -8, HighestLevel = 6;

    /// <summary>The factor of each level, looked up rather than raised for every quad of every frame.</summary>
    static readonly float[] Steps =
        [.. Enumerable.Range(LowestLevel, HighestLevel - LowestLevel + 1).Select(level => MathF.Pow(2, level / 2f))];

    /// <summary>Pixels to each pixel of the canvas.</summary>
    public float Scale => Matrix.M11;

    Vector2 Origin => Matrix.Translation;

    Matrix3x2 Matrix { get; } = Fit(Width, Height);

    public Vector2 ToPixels(Vector2 canvas) => Vector2.Transform(canvas, Matrix);

    public Rect ToPixels(Rect canvas)
    {
        var exact = canvas.Transformed(Matrix);
        return new Rect(Vector2.Round(exact.Min), Vector2.Round(exact.Max));
    }

    public Vector2 ToCanvas(Vector2 pixels) => (pixels - Origin) / new Vector2(Scale, -Scale);

    /// <summary>
    /// Sprites are rasterised in steps of half an octave; at level 0 an unscaled one matches the pixels exactly.
    /// </summary>
    public static int LevelOf(float detail) =>
        Math.Clamp((int)MathF.Ceiling(2 * MathF.Log2(detail) - 0.3f), LowestLevel, HighestLevel);

    /// <summary>
    /// The scale at which to rasterise a sprite for a level and its fineness, kept within the largest texture that is safe
    /// everywhere.
    /// </summary>
    public float RasterScale(Sprite sprite, int level) =>
        Math.Min(Scale * Steps[level - LowestLevel] * sprite.Fineness, 4000 / Math.Max(sprite.Size.X, sprite.Size.Y));

    /// <summary>
    /// The corners of a quad, clockwise from the sprite's top left; false if none of its picture shows. An upright quad is cut to
    /// its clip here, so only a turned one needs the painter's scissors.
    /// </summary>
    /// <param name="area">What the rasterised picture covers of the sprite.</param>
    public bool Place(in Quad quad, Rect area, Span<Corner> corners)
    {
        var matrix = quad.Transform * Matrix;
        if (quad.Sprite.SnapsToPixels && quad.IsUpright)
        {
            var start = Vector2.Transform(area.Min, matrix);
            matrix.Translation += Vector2.Round(start) - start;
        }

        var shown = quad.Source.Intersect(area);
        if (quad.IsUpright && quad.CrossesClip && Matrix3x2.Invert(matrix, out var inverse))
            shown = shown.Intersect(ToPixels(quad.Clip).Transformed(inverse));
        if (shown.IsEmpty)
            return false;

        // The colour runs from top to bottom, so the two corners of each edge share theirs.
        var (top, bottom) = (ColorAt(quad, shown.Min.Y), ColorAt(quad, shown.Max.Y));
        for (var i = 0; i < 4; i++)
        {
            var point = new Vector2(i is 0 or 3 ? shown.Min.X : shown.Max.X, i < 2 ? shown.Min.Y : shown.Max.Y);
            var position = Vector2.Round(Vector2.Transform(point, matrix) * Subpixels) / Subpixels;
            corners[i] = new Corner(position, (point - area.Min) / area.Size, i < 2 ? top : bottom);
        }

        return true;

        static Color ColorAt(in Quad quad, float y) =>
            Color.Lerp(quad.Top, quad.Bottom, (y - quad.Source.Min.Y) / quad.Source.Height);
    }

    static Matrix3x2 Fit(int width, int height)
    {
        var scale = Math.Min(width / Canvas.Width, height / Canvas.Height);
        var origin = Vector2.Round(new Vector2(width - Canvas.Width * scale, height + Canvas.Height * scale) / 2);
        return new Matrix3x2(scale, 0, 0, -scale, origin.X, origin.Y);
    }
}

/// <param name="Picture">Where in the rasterised picture, from 0 to 1.</param>
public readonly record struct Corner(Vector2 Position, Vector2 Picture, Color Color);
