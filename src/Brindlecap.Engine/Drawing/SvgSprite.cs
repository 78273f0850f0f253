using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Brindlecap.Engine;

/// <summary>A sprite drawn from SVG. The drawing is not parsed until pixels are first wanted.</summary>
public sealed class SvgSprite : Sprite
{
    static readonly Lock Parser = new();

    readonly Lazy<SKPicture> picture;
    readonly Vector2 origin;

    /// <param name="crop">The part of the drawing that the sprite shows.</param>
    public SvgSprite(string path, Rect crop, Func<string> markup) : base(path, crop.Size)
    {
        origin = crop.Min;
        picture = new(() => Parse(markup()));
    }

    public override Bitmap Rasterize(float scale)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(Size.X * scale - 0.01f));
        var height = Math.Max(1, (int)MathF.Ceiling(Size.Y * scale - 0.01f));
        using var surface = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(surface);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.Translate(-origin.X, -origin.Y);
        canvas.DrawPicture(picture.Value);

        var bitmap = new Bitmap(width, height, Bounds);
        Marshal.Copy(surface.GetPixels(), bitmap.Pixels, 0, bitmap.Pixels.Length);
        return bitmap.Trimmed();
    }

    internal static SvgSprite FromFile(string path, string file)
    {
        using var reader = XmlReader.Create(file);
        reader.MoveToContent();
        if (Numbers(reader.GetAttribute("viewBox")) is not [0, 0, var width, var height])
            throw new InvalidDataException($"{file}: the root needs a viewBox of the form \"0 0 width height\".");
        return new SvgSprite(path, new Rect(0, 0, width, height), () => File.ReadAllText(file))
        {
            Pivot = Numbers(reader.GetAttribute("data-pivot")) is [var x, var y] ? new(x, y) : new(width / 2, height / 2),
            Slice = Numbers(reader.GetAttribute("data-slice")) is [var l, var t, var r, var b] ? new Edges(l, t, r, b) : default,
        };
    }

    internal static float[] Numbers(string? list) => list is null
        ? []
        : [.. list.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(n => float.Parse(n, CultureInfo.InvariantCulture))];

    SKPicture Parse(string markup)
    {
        // A stated width or height would rescale the picture; its size is that of its viewBox.
        var root = XElement.Parse(markup);
        var box = Numbers((string?)root.Attribute("viewBox"));
        root.SetAttributeValue("width", box[2]);
        root.SetAttributeValue("height", box[3]);
        lock (Parser)
            return new SKSvg().FromSvg(root.ToString()) ?? throw new InvalidDataException($"'{Path}' is not a drawing.");
    }
}
