using System.Diagnostics.CodeAnalysis;

namespace Brindlecap.Engine;

/// <summary>
/// Text with the tags of <see cref="RichText"/>. It wraps and shrinks to stay inside its node's rectangle; a side of that
/// rectangle left at zero is as long as the text needs. Nothing is laid out until it is drawn or measured.
/// </summary>
public sealed class Label : Drawable
{
    const float ShrinkStep = 0.94f;
    const float SmallestShare = 0.35f;

    readonly TextLayout layout = new();
    (string, bool, Font, Rim) read;
    (Vector2, float, bool, bool)? arranged;

    // The font size after shrinking.
    float em;

    // Whether the text is larger than its rectangle even at the smallest size.
    bool overflows;

    [AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>The text as it reads, without tags.</summary>
    public string PlainText => ReadsTags ? RichText.Strip(Text) : Text;

    /// <summary>Switch it off for what the player typed.</summary>
    public bool ReadsTags { get; set; } = true;

    public Font Font { get; set; } = Font.Black;

    /// <summary>The em, in the units of the node.</summary>
    public float FontSize { get; set; } = 40;

    /// <summary>Where the text sits in the rectangle: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public bool Wraps { get; set; } = true;

    public bool ShrinksToFit { get; set; } = true;

    /// <summary>The outline's thickness, as a share of the font size.</summary>
    public float Outline { get; set; } = 0.085f;

    /// <summary>How far the drop shadow falls, as a share of the font size.</summary>
    public float Shadow { get; set; } = 0.06f;

    /// <summary>Also the colour of the shadow.</summary>
    public Color OutlineColor { get; set; } = Color.Hex(0x2B1B2E);

    /// <summary>Multiplies the letters from top to bottom while <see cref="UsesGradient"/> is set.</summary>
    public (Color Top, Color Bottom) Gradient { get; set; } = (Color.Hex(0xFFF8C8), Color.Hex(0xFFB21E));

    public bool UsesGradient { get; set; }

    /// <summary>How far the top of each letter is lightened towards white, which keeps deep colours readable.</summary>
    public float Sheen { get; set; }

    /// <summary>The room that the text takes, as it is wrapped and shrunk now.</summary>
    public Vector2 PreferredSize => Arrange(Node.Size);

    /// <summary>The font size after shrinking to fit a rectangle of this size, in the units of the node.</summary>
    public float FittedSize(Vector2 room)
    {
        Arrange(room);
        return em;
    }

    /// <summary>Where the letters lie, rims included, as the label aligns them in a rectangle of its node.</summary>
    public Rect LettersIn(Rect rect)
    {
        var box = Extent(rect);
        var size = Vector2.Min(Arrange(rect.Size), box.Size);
        var min = box.Min + (box.Size - size) * Alignment;
        return new Rect(min, min + size).Grown(Outline * em);
    }

    /// <summary>A label on a node of its own.</summary>
    public static Label Of(string text, float fontSize = 40) => new Label { Text = text, FontSize = fontSize }.OnNode("Label");

    protected internal override Rect Extent(Rect rect)
    {
        if (!rect.IsEmpty)
            return rect;
        var text = Arrange(rect.Size);
        var size = new Vector2(rect.Width > 0 ? rect.Width : text.X, rect.Height > 0 ? rect.Height : text.Y);
        return new Rect(-Node.Pivot * size, (Vector2.One - Node.Pivot) * size);
    }

    protected internal override void Draw(DrawList list, Rect rect)
    {
        if (Text.Length == 0)
            return;
        var box = Extent(rect);
        var top = box.Max.Y - (box.Height - Arrange(rect.Size).Y) * (1 - Alignment.Y);

        // A text too long for its place, such as a name with line breaks, is cut at its edges rather than painted over others.
        if (overflows)
            list.ClipTo(box);

        // All the rims go first, so that none covers the letter before it.
        DrawLines(list, box, top, rims: true);
        DrawLines(list, box, top, rims: false);
    }

    void DrawLines(DrawList list, Rect box, float top, bool rims)
    {
        var baseline = top - (TextLayout.LineHeight + Font.CapHeight) / 2 * em;
        foreach (var line in layout.Lines)
        {
            var x = box.Min.X + (box.Width - line.Width * em) * Alignment.X;
            foreach (ref readonly var piece in layout.PiecesOf(line))
            {
                if ((rims ? piece.Rim : piece.Glyph)?.AtSize(em) is { } glyph)
                {
                    // The rim fades faster, or it would darken the letter that it shows through.
                    var paint = rims ? OutlineColor.Faded(Color.A * Color.A) : PaintOf(glyph, piece.Color);
                    list.Add(glyph, new Matrix3x2(em / glyph.Em, 0, 0, em / glyph.Em, x, baseline), paint);
                }
                else if (!rims && piece.Picture is { } picture)
                {
                    DrawPicture(list, picture, new(x + piece.Advance * em / 2, baseline + Font.CapHeight * em / 2), piece.Color);
                }

                x += piece.Advance * em;
            }

            baseline -= TextLayout.LineHeight * em;
        }
    }

    void DrawPicture(DrawList list, Sprite picture, Vector2 center, Color? tint)
    {
        var size = picture.Size * TextLayout.PictureSize * em / Math.Max(picture.Size.X, picture.Size.Y);
        list.Add(picture, Rect.Around(center, size), (tint ?? Color.White).Faded(Color.A));
    }

    Paint PaintOf(Glyph glyph, Color? tagged)
    {
        if (tagged is { } color)
            return color.Faded(Color.A);
        var (top, bottom) = UsesGradient
            ? (Color * Gradient.Top, Color * Gradient.Bottom)
            : (Color.Lerp(Color, Color.White.Faded(Color.A), Sheen), Color);
        return top == bottom ? top : new Paint(ColorAt(glyph.Pivot.Y)) { Bottom = ColorAt(glyph.Pivot.Y - glyph.Size.Y) };

        Color ColorAt(float height) => Color.Lerp(bottom, top, Math.Clamp(height / glyph.Em / Font.CapHeight, 0, 1));
    }

    Vector2 Arrange(Vector2 room)
    {
        var wanted = (Text, ReadsTags, Font, Rim: new Rim(Outline, Shadow));
        if (wanted != read)
        {
            layout.Read(Text, ReadsTags, Font, wanted.Rim);
            read = wanted;
            arranged = null;
        }

        if (arranged != (room, FontSize, Wraps, ShrinksToFit))
        {
            arranged = (room, FontSize, Wraps, ShrinksToFit);
            Fit(room.X > 0 ? room.X : float.PositiveInfinity, room.Y > 0 ? room.Y : float.PositiveInfinity);
        }

        return layout.Size * em;
    }

    void Fit(float width, float height)
    {
        for (em = FontSize; ; em = Shrunk(em))
        {
            var isSmallest = !ShrinksToFit || em * ShrinkStep <= FontSize * SmallestShare;
            layout.Break(Wraps ? width / em : float.PositiveInfinity, splitsWords: isSmallest);

            // The space above the first line and below the last may hang out.
            var fits = layout.Size.X * em <= width && (layout.Size.Y - TextLayout.LineHeight + 1) * em <= height;
            overflows = !fits;
            if (isSmallest || fits)
                return;
        }

        // Whole sizes are the sharp ones; a size in world units is too small to round.
        static float Shrunk(float size) => size > Glyph.SmallestEm ? MathF.Floor(size * ShrinkStep) : size * ShrinkStep;
    }
}
