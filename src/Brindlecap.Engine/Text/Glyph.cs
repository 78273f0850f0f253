namespace Brindlecap.Engine;

/// <summary>How far, in ems, a glyph is grown all round and then drawn out downwards, to lie under its plain form.</summary>
readonly record struct Rim(float Outline, float Shadow);

/// <summary>One character as a white picture, with its pivot at the pen on the baseline.</summary>
sealed class Glyph : Sprite
{
    public const int SmallestEm = 12;

    const int UsualEm = 64;
    const int LargestEm = 200;

    // Room, in ems, for the soft edge and the clear border of the smallest rendering.
    const float Margin = 0.3f;

    readonly Font font;
    readonly Rect ink;
    readonly Rim rim;
    Glyph? family;
    Dictionary<int, Glyph>? sizes;

    public Glyph(Font font, int id, float advance, Rect ink, Rim rim, int em = UsualEm)
        : base($"{font.Name}/{id}", (ink.Grown(Margin + rim.Outline).Size + new Vector2(0, rim.Shadow)) * em)
    {
        this.font = font;
        this.ink = ink;
        this.rim = rim;
        Id = id;
        Advance = advance;
        Em = em;
        Pivot = -ink.Grown(Margin + rim.Outline).Min * em;
    }

    public int Id { get; }

    /// <summary>In ems.</summary>
    public float Advance { get; }

    /// <summary>The sprite's pixels to the em.</summary>
    public int Em { get; }

    public override bool SnapsToPixels => true;

    public override float Measure => Em;

    /// <summary>This character at the sizes made so far, and at its usual size.</summary>
    public override IEnumerable<Sprite> Kin =>
        Family.sizes is { } made ? made.Values.Prepend(Family).Where(glyph => glyph != this) : family is null ? [] : [family];

    /// <summary>This character with the other rims made so far, at the sizes made of each.</summary>
    public override IEnumerable<Sprite> Cousins =>
        font.FamiliesOf(Id).Where(other => other != Family).SelectMany(other => other.Kin.Prepend(other));

    Glyph Family => family ?? this;

    /// <summary>A copy of just that font size, which a host renders pixel for pixel; at extreme sizes, this one.</summary>
    public Glyph AtSize(float fontSize)
    {
        var em = (int)MathF.Round(fontSize);
        if (em is < SmallestEm or > LargestEm)
            return this;
        sizes ??= [];
        if (!sizes.TryGetValue(em, out var sized))
            sizes[em] = sized = new Glyph(font, Id, Advance, ink, rim, em) { family = this };
        return sized;
    }

    public override Bitmap Rasterize(float scale) => Rasterize(scale, static bytes => new byte[bytes]);

    // The pen sits on a pixel corner in every rendering, so a glyph and its rim snap by the same amount.
    public override Bitmap Rasterize(float scale, Func<int, byte[]> room)
    {
        var (coverage, size, corner) = font.Rasterize(Id, Em * scale);
        var (radius, drop) = (rim.Outline * Em * scale, rim.Shadow * Em * scale);
        var border = (int)MathF.Ceiling(radius) + 1;
        var (width, height) = (size.x + 2 * border, size.y + 2 * border + (int)MathF.Ceiling(drop));
        var area = new Rect(corner.x - border, corner.y - border, width, height);
        var pixels = room(width * height * 4);
        Array.Clear(pixels, 0, width * height * 4);
        var bitmap = new Bitmap(width, height, new Rect(Pivot + area.Min / scale, Pivot + area.Max / scale), pixels);

        for (var i = 0; i < coverage.Length; i++)
        {
            var (x, y) = (i % size.x + border, i / size.x + border);
            Cover(bitmap, x, y, coverage[i]);
            if (rim != default && coverage[i] > 0 && IsEdge(coverage, size.x, i))
                Stamp(bitmap, x, y, radius + coverage[i] / 255f, drop);
        }

        return bitmap;
    }

    static bool IsEdge(byte[] coverage, int width, int i) =>
        i < width || i >= coverage.Length - width || i % width == 0 || i % width == width - 1
        || (coverage[i] & coverage[i - 1] & coverage[i + 1] & coverage[i - width] & coverage[i + width]) < byte.MaxValue;

    /// <summary>A soft-edged disc, drawn out downwards. Stamped all along an edge, it makes a round outline.</summary>
    static void Stamp(Bitmap bitmap, int x, int y, float radius, float drop)
    {
        var reach = (int)radius;
        for (var dy = -reach; dy <= (int)(radius + drop); dy++)
        {
            var beyond = dy - Math.Clamp(dy, 0, drop);
            for (var dx = -reach; dx <= reach; dx++)
                Cover(bitmap, x + dx, y + dy, (byte)(Math.Clamp(radius - MathF.Sqrt(dx * dx + beyond * beyond), 0, 1) * 255));
        }
    }

    static void Cover(Bitmap bitmap, int x, int y, byte alpha)
    {
        var pixel = bitmap.Pixels.AsSpan((y * bitmap.Width + x) * 4, 4);
        if (alpha > pixel[0])
            pixel.Fill(alpha);
    }
}
