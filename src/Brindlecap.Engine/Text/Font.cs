using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Brindlecap.Engine;

/// <summary>A typeface. Its measures are in ems, so text is laid out alike at every size, with a window or without.</summary>
public sealed class Font
{
    internal const float CapHeight = 0.711f;

    // The rasteriser takes sizes as the height of a line, and rounds what it measures: at this size nothing is lost.
    const float LineUnits = 2400;
    const float EmUnits = 2048;

    readonly Lazy<IFontSource> source;
    readonly Dictionary<(char, Rim), Glyph> glyphs = [];

    // Glyphs may be rasterised on another thread while the loop measures text.
    readonly Lock gate = new();

    Font(string name)
    {
        Name = name;
        var file = Path.Combine(AppContext.BaseDirectory, "fonts", name + ".ttf");
        source = new(() => new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(File.ReadAllBytes(file)));
    }

    /// <summary>For titles, buttons and numbers.</summary>
    public static Font Black { get; } = new("Roboto-Black");

    /// <summary>For running text.</summary>
    public static Font Bold { get; } = new("Roboto-Bold");

    public string Name { get; }

    /// <summary>
    /// The plain pictures of characters at a font size, for a host to rasterise ahead: one at hand stands in for its letter at
    /// any other size, and under any rim, until that is drawn.
    /// </summary>
    public IEnumerable<Sprite> Letters(string characters, float fontSize) =>
        characters.Where(character => !char.IsWhiteSpace(character)).Select(character => GlyphOf(character).AtSize(fontSize));

    /// <summary>A character that the typeface lacks shows as a question mark.</summary>
    internal Glyph GlyphOf(char character, Rim rim = default)
    {
        lock (gate)
        {
            if (glyphs.TryGetValue((character, rim), out var glyph))
                return glyph;
            var id = source.Value.GetGlyphId(character) ?? source.Value.GetGlyphId('?')!.Value;
            source.Value.GetGlyphMetrics(id, LineUnits, out var advance, out var x0, out var y0, out var x1, out var y1);
            var ink = new Rect(new Vector2(x0, y0) / EmUnits, new Vector2(x1, y1) / EmUnits);
            return glyphs[(character, rim)] = new Glyph(this, id, advance / EmUnits, ink, rim);
        }
    }

    /// <summary>The glyph at its usual size for each rim that it has been asked for with.</summary>
    internal List<Glyph> FamiliesOf(int id)
    {
        lock (gate)
            return [.. glyphs.Values.Where(glyph => glyph.Id == id)];
    }

    internal float Kerning(Glyph first, Glyph second)
    {
        lock (gate)
            return source.Value.GetGlyphKernAdvance(first.Id, second.Id, LineUnits) / EmUnits;
    }

    /// <summary>How much of each pixel a glyph covers, with the pixels' top left corner as seen from the pen.</summary>
    internal (byte[] Coverage, Int2 Size, Int2 Corner) Rasterize(int id, float pixelsPerEm)
    {
        lock (gate)
        {
            var size = pixelsPerEm * LineUnits / EmUnits;
            source.Value.GetGlyphMetrics(id, size, out _, out var left, out var top, out var right, out var bottom);
            var (width, height) = (right - left, bottom - top);
            var coverage = new byte[width * height];
            if (coverage.Length > 0)
                source.Value.RasterizeGlyphBitmap(id, size, coverage, 0, width, height, width);
            return (coverage, new(width, height), new(left, top));
        }
    }
}
