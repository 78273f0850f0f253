using System.Buffers;
using System.Globalization;
using System.IO.Compression;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Brindlecap.Engine;

/// <summary>
/// A sprite drawn from SVG. It is parsed once and kept as a packed recording of its strokes, 4 MB for all the art: parsed, the
/// art would take 100 MB, and parsing a drawing anew for each size was most of the cost and nearly all the garbage of a fight.
/// The build records the content's drawings ahead (<see cref="Recordings"/>), so that the game parses only those edited since.
/// </summary>
/// <param name="crop">The part of the drawing that the sprite shows.</param>
public sealed class SvgSprite(string path, Rect crop, Func<string> markup) : Sprite(path, crop.Size)
{
    const int PackingQuality = 1;
    const int PackingWindow = 22;

    static readonly Lock Parser = new();

    Recording? recording;

    public override Bitmap Rasterize(float scale)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(Size.X * scale - 0.01f));
        var height = Math.Max(1, (int)MathF.Ceiling(Size.Y * scale - 0.01f));
        using var surface = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(surface);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.Translate(-crop.Min.X, -crop.Min.Y);
        Replay(canvas);

        return Bitmap.Trimmed(surface.GetPixelSpan(), width, height, Bounds);
    }

    /// <exception cref="InvalidDataException">The file is no drawing; the message names it.</exception>
    internal static SvgSprite FromFile(string path, string file)
    {
        using var reader = XmlReader.Create(file);
        ReadDrawing(file, reader.MoveToContent);
        if (Numbers(reader.GetAttribute("viewBox")) is not [0, 0, var width, var height])
            throw new InvalidDataException($"{file}: the root needs a viewBox of the form \"0 0 width height\".");
        return new SvgSprite(path, new Rect(0, 0, width, height), () => File.ReadAllText(file))
        {
            Pivot = Numbers(reader.GetAttribute("data-pivot")) is [var x, var y] ? new(x, y) : new(width / 2, height / 2),
            Slice = Numbers(reader.GetAttribute("data-slice")) is [var l, var t, var r, var b] ? new Edges(l, t, r, b) : default,
        };
    }

    /// <exception cref="InvalidDataException">The file is no XML; the message names it.</exception>
    internal static T ReadDrawing<T>(string file, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (XmlException error)
        {
            throw new InvalidDataException($"{file}: {error.Message}", error);
        }
    }

    internal static float[] Numbers(string? list) => list is null
        ? []
        : [.. list.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(n => float.Parse(n, CultureInfo.InvariantCulture))];

    void Replay(SKCanvas canvas)
    {
        if (recording is null)
        {
            var drawing = markup();
            recording = Recordings.Find(drawing) ?? Record(drawing);
        }

        var buffer = ArrayPool<byte>.Shared.Rent(recording.Length);
        try
        {
            using var picture = Unpack(recording, buffer) ?? RecordAnew();
            canvas.DrawPicture(picture);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>A recording from the file that does not unpack was damaged there: the drawing is parsed instead.</summary>
    SKPicture RecordAnew()
    {
        Log.Error($"The recording of '{Path}' in {Recordings.FileName} is damaged, so the drawing is parsed instead.");
        recording = Record(markup());
        return Unpack(recording, new byte[recording.Length]) ??
            throw new InvalidOperationException($"The recording of '{Path}' does not unpack.");
    }

    static SKPicture? Unpack(Recording recording, byte[] buffer) =>
        BrotliDecoder.TryDecompress(recording.Packed, buffer, out var unpacked) && unpacked == recording.Length
            ? SKPicture.Deserialize(buffer.AsSpan(0, recording.Length))
            : null;

    /// <summary>The drawing, with every part that the sprite does not show.</summary>
    internal string Markup => markup();

    internal Recording Record(string drawing)
    {
        using var svg = new SKSvg();
        using var strokes = Parse(svg, drawing).Serialize();
        var buffer = ArrayPool<byte>.Shared.Rent(BrotliEncoder.GetMaxCompressedLength((int)strokes.Size));
        try
        {
            if (!BrotliEncoder.TryCompress(strokes.AsSpan(), buffer, out var packed, PackingQuality, PackingWindow))
                throw new InvalidOperationException($"The recording of '{Path}' could not be packed.");
            return new Recording(buffer[..packed], (int)strokes.Size);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    SKPicture Parse(SKSvg svg, string drawing)
    {
        // A stated width or height would rescale the picture; its size is that of its viewBox.
        var root = XElement.Parse(drawing);
        var box = Numbers((string?)root.Attribute("viewBox"));
        root.SetAttributeValue("width", box[2]);
        root.SetAttributeValue("height", box[3]);
        PinGradientEnds(root);
        lock (Parser)
            return svg.FromSvg(root.ToString()) ?? throw new InvalidDataException($"'{Path}' is not a drawing.");
    }

    /// <summary>
    /// A recording forgets where the two stops of a radial gradient lie, unless they lie at its ends. Copies of the end stops put
    /// stops there, and change nothing: a gradient holds its end colours beyond its end stops.
    /// </summary>
    static void PinGradientEnds(XElement drawing)
    {
        var gradients = drawing.Descendants().Where(element => element.Name.LocalName is "linearGradient" or "radialGradient");
        foreach (var stops in gradients.Select(Stops).Where(stops => stops.Count > 0))
        {
            if (Offset(stops[0]) > 0)
                stops[0].AddBeforeSelf(WithOffset(stops[0], 0));
            if (Offset(stops[^1]) < 1)
                stops[^1].AddAfterSelf(WithOffset(stops[^1], 1));
        }

        static List<XElement> Stops(XElement gradient) => [.. gradient.Elements().Where(child => child.Name.LocalName == "stop")];

        static float Offset(XElement stop) => (string?)stop.Attribute("offset") switch
        {
            null => 0,
            [.. var share, '%'] => float.Parse(share, CultureInfo.InvariantCulture) / 100,
            var number => float.Parse(number, CultureInfo.InvariantCulture),
        };

        static XElement WithOffset(XElement stop, float offset)
        {
            var copy = new XElement(stop);
            copy.SetAttributeValue("offset", offset);
            return copy;
        }
    }
}
