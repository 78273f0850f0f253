using System.Buffers;
using System.Globalization;
using System.IO.Compression;
using SkiaSharp;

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

    readonly Func<UInt128>? recordingKey;
    Recording? recording;

    /// <param name="recordingKey">
    /// Finds the recording without the markup, where making it is work: a part of a rig is cut from its drawing.
    /// </param>
    internal SvgSprite(string path, Rect crop, Func<string> markup, Func<UInt128> recordingKey)
        : this(path, crop, markup) => this.recordingKey = recordingKey;

    public override Bitmap Rasterize(float scale) => Rasterize(scale, static bytes => new byte[bytes]);

    public override Bitmap Rasterize(float scale, Func<int, byte[]> room)
    {
        using var surface = Draw(scale);
        return Bitmap.Trimmed(surface.GetPixelSpan(), surface.Width, surface.Height, Bounds, room);
    }

    public override T Rasterize<T>(float scale, Func<int, byte[]> room, PixelsTaker<T> take)
    {
        using var surface = Draw(scale);
        return take(Bitmap.TrimmedRows(surface.GetPixelSpan(), surface.Width, surface.Height, Bounds));
    }

    /// <summary>The key under which the build records the drawing: its markup's hash, unless the sprite was given one.</summary>
    internal UInt128 RecordingKey => recordingKey?.Invoke() ?? Recordings.KeyOf(markup());

    /// <exception cref="InvalidDataException">The file is no drawing; the message names it.</exception>
    internal static SvgSprite FromFile(string path, string file)
    {
        var root = DrawingFacts.Of(file).Attributes;
        if (Numbers(root.GetValueOrDefault("viewBox")) is not [0, 0, var width, var height])
            throw new InvalidDataException($"{file}: the root needs a viewBox of the form \"0 0 width height\".");
        return new SvgSprite(path, new Rect(0, 0, width, height), () => File.ReadAllText(file))
        {
            Pivot = Numbers(root.GetValueOrDefault("data-pivot")) is [var x, var y] ? new(x, y) : new(width / 2, height / 2),
            Slice = Numbers(root.GetValueOrDefault("data-slice")) is [var l, var t, var r, var b]
                ? new Edges(l, t, r, b)
                : default,
            Fineness = Numbers(root.GetValueOrDefault("data-fineness")) is [> 0 and <= 1 and var fineness] ? fineness : 1,
        };
    }

    internal static float[] Numbers(string? list) => list is null
        ? []
        : [.. list.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(n => float.Parse(n, CultureInfo.InvariantCulture))];

    SKBitmap Draw(float scale)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(Size.X * scale - 0.01f));
        var height = Math.Max(1, (int)MathF.Ceiling(Size.Y * scale - 0.01f));
        var surface = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(surface);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.Translate(-crop.Min.X, -crop.Min.Y);
        Replay(canvas);
        return surface;
    }

    void Replay(SKCanvas canvas)
    {
        recording ??= Recordings.Find(RecordingKey) ?? Record(markup());

        // The packed bytes are read after the room that they unpack into.
        var buffer = ArrayPool<byte>.Shared.Rent(recording.Length + recording.PackedLength);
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
        return Unpack(recording, new byte[recording.Length + recording.PackedLength]) ??
            throw new InvalidOperationException($"The recording of '{Path}' does not unpack.");
    }

    /// <param name="buffer">Room for the recording unpacked, and after it packed.</param>
    static SKPicture? Unpack(Recording recording, byte[] buffer) =>
        BrotliDecoder.TryDecompress(recording.Packed(buffer.AsSpan(recording.Length)), buffer.AsSpan(0, recording.Length),
            out var unpacked)
        && unpacked == recording.Length
            ? SKPicture.Deserialize(buffer.AsSpan(0, recording.Length))
            : null;

    /// <summary>The drawing, with every part that the sprite does not show.</summary>
    internal string Markup => markup();

    internal Recording Record(string drawing)
    {
        using var strokes = DrawingMarkup.Strokes(drawing, Path);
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
}
