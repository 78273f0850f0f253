using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Brindlecap.Engine;

/// <summary>A sprite drawn from SVG. The drawing is parsed anew for each size: parsed, all the art would take 100 MB.</summary>
/// <param name="crop">The part of the drawing that the sprite shows.</param>
public sealed class SvgSprite(string path, Rect crop, Func<string> markup) : Sprite(path, crop.Size)
{
    static readonly Lock Parser = new();

    public override Bitmap Rasterize(float scale)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(Size.X * scale - 0.01f));
        var height = Math.Max(1, (int)MathF.Ceiling(Size.Y * scale - 0.01f));
        using var surface = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(surface);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.Translate(-crop.Min.X, -crop.Min.Y);
        using var svg = new SKSvg();
        canvas.DrawPicture(Parse(svg));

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
        : [.. list.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(n => float.Parse(n, CultureInfo.InvariantCulture))];

    SKPicture Parse(SKSvg svg)
    {
        // A stated width or height would rescale the picture; its size is that of its viewBox.
        var root = XElement.Parse(markup());
        var box = Numbers((string?)root.Attribute("viewBox"));
        root.SetAttributeValue("width", box[2]);
        root.SetAttributeValue("height", box[3]);
        lock (Parser)
            return svg.FromSvg(root.ToString()) ?? throw new InvalidDataException($"'{Path}' is not a drawing.");
    }
}
