using System.Runtime.InteropServices;

namespace Brindlecap.Engine;

/// <summary>A rasterised sprite: premultiplied RGBA, rows from the top.</summary>
public sealed class Bitmap
{
    /// <summary>Read as a number, a pixel has its alpha on top; one above this is as good as opaque.</summary>
    const uint LastTranslucent = 0xF9FFFFFF;

    // A stencil leaves out what is as dark as an outline, and grows solid as the picture gets lighter.
    const float InkLevel = 0.15f;
    const float StencilContrast = 1.8f;

    /// <param name="area">The part of the sprite, in its own coordinates, that the pixels cover.</param>
    public Bitmap(int width, int height, Rect area)
        : this(width, height, area, new byte[width * height * 4])
    {
    }

    /// <summary>A picture over a buffer that may be longer, such as one lent by a pool for as long as it is copied.</summary>
    public Bitmap(int width, int height, Rect area, byte[] buffer)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(buffer.Length, width * height * 4);
        Width = width;
        Height = height;
        Area = area;
        Pixels = buffer;
    }

    static readonly byte[] ClearPixel = new byte[4];

    public int Width { get; }
    public int Height { get; }
    public Rect Area { get; }

    /// <summary>The buffer, whose first <see cref="Bytes"/> are the picture.</summary>
    public byte[] Pixels { get; }

    public int Bytes => Width * Height * 4;

    /// <summary>The picture's pixels where they lie.</summary>
    public PixelRows Rows => new(Pixels, Width * 4, Width, Height, Area);

    /// <summary>A copy without the transparent margins, but for one pixel to filter against.</summary>
    public Bitmap Trimmed() => Trimmed(Pixels.AsSpan(0, Bytes), Width, Height, Area);

    /// <summary>
    /// A copy of rasterised pixels without their transparent margins, but for one pixel to filter against: read straight from
    /// where they were drawn, they are copied once.
    /// </summary>
    /// <param name="area">What the pixels cover of their sprite.</param>
    /// <param name="room">Gives the copy's buffer, of at least the bytes asked for; else it has a new one.</param>
    public static Bitmap Trimmed(ReadOnlySpan<byte> pixels, int width, int height, Rect area, Func<int, byte[]>? room = null)
    {
        var trimmed = TrimmedRows(pixels, width, height, area);
        var buffer = room?.Invoke(trimmed.Bytes) ?? new byte[trimmed.Bytes];
        var copy = new Bitmap(trimmed.Width, trimmed.Height, trimmed.Area, buffer);
        trimmed.CopyTo(copy.Pixels);
        return copy;
    }

    /// <summary>
    /// Rasterised pixels without their transparent margins, but for one pixel to filter against, read where they were drawn.
    /// </summary>
    /// <param name="area">What the pixels cover of their sprite.</param>
    public static PixelRows TrimmedRows(ReadOnlySpan<byte> pixels, int width, int height, Rect area)
    {
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width * 4, width * 4);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
                continue;
            left = Math.Min(left, first / 4);
            right = Math.Max(right, row.LastIndexOfAnyExcept((byte)0) / 4 + 1);
            top = Math.Min(top, y);
            bottom = y + 1;
        }

        if (right == 0)
            return new PixelRows(ClearPixel, 4, 1, 1, default);
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(width, right + 1);
        bottom = Math.Min(height, bottom + 1);
        var pixel = area.Size / new Vector2(width, height);
        var trimmedArea = new Rect(area.Min + new Vector2(left, top) * pixel, area.Min + new Vector2(right, bottom) * pixel);
        return new PixelRows(pixels[((top * width + left) * 4)..], width * 4, right - left, bottom - top, trimmedArea);
    }

    /// <summary>The picture in grey, or as a white shape with its dark lines left out.</summary>
    public Bitmap InLook(Look look)
    {
        if (look == Look.Plain)
            return this;
        var result = new Bitmap(Width, Height, Area);
        Recolour(Pixels.AsSpan(0, Bytes), result.Pixels, look);
        return result;
    }

    /// <summary>Turns the picture to a look where it lies, for a copy that nothing else shows.</summary>
    public void ChangeLook(Look look)
    {
        if (look != Look.Plain)
            Recolour(Pixels.AsSpan(0, Bytes), Pixels, look);
    }

    /// <summary>A rectangle round the middle, in the sprite's coordinates, that nothing shows through. It may be empty.</summary>
    public Rect OpaqueCore()
    {
        Span<(int Left, int Right)> reaches = Height <= 1024 ? stackalloc (int, int)[Height] : new (int, int)[Height];
        for (var y = 0; y < Height; y++)
            reaches[y] = OpaqueReach(Row(y));
        return OpaqueCore(reaches, Width, Area);
    }

    /// <summary>
    /// How far a row is opaque round its middle: from the pixel after the last translucent one before the middle, to the first
    /// translucent one from the middle on. Rows may be measured in any order, for a picture that comes a band at a time.
    /// </summary>
    public static (int Left, int Right) OpaqueReach(ReadOnlySpan<byte> row)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(row);
        var middle = pixels.Length / 2;
        var left = pixels[..middle].LastIndexOfAnyInRange(0u, LastTranslucent) + 1;
        var gap = pixels[middle..].IndexOfAnyInRange(0u, LastTranslucent);
        return (left, gap < 0 ? pixels.Length : middle + gap);
    }

    /// <summary>The opaque core of a picture <paramref name="width"/> wide, from the reach of each of its rows.</summary>
    public static Rect OpaqueCore(ReadOnlySpan<(int Left, int Right)> reaches, int width, Rect area)
    {
        var height = reaches.Length;
        var core = new Rect(width / 2, height / 2, 0, 0);
        var best = core;
        var (left, right) = (0, width);

        // Rows are taken in turn below and above the middle; each can only narrow the rectangle.
        for (var i = 0; i < height && left < right; i++)
        {
            var y = height / 2 + (i % 2 == 0 ? i / 2 : -(i + 1) / 2);
            left = Math.Max(left, reaches[y].Left);
            right = Math.Min(right, reaches[y].Right);
            core = new Rect(new Vector2(left, Math.Min(core.Min.Y, y)), new Vector2(right, Math.Max(core.Max.Y, y + 1)));
            if (core.Width * core.Height > best.Width * best.Height)
                best = core;
        }

        var size = new Vector2(width, height);
        return new Rect(Vector2.Lerp(area.Min, area.Max, best.Min / size), Vector2.Lerp(area.Min, area.Max, best.Max / size));
    }

    public Span<byte> Row(int y) => Pixels.AsSpan(y * Width * 4, Width * 4);

    // Each pixel is read before it is written, so the target may be the source.
    static void Recolour(ReadOnlySpan<byte> source, Span<byte> target, Look look)
    {
        for (var i = 0; i < source.Length; i += 4)
        {
            var alpha = source[i + 3];
            var level = (byte)((source[i] * 77 + source[i + 1] * 151 + source[i + 2] * 28) >> 8);
            if (look == Look.Stencil)
                level = alpha = (byte)Math.Clamp((level - alpha * InkLevel) * StencilContrast, 0, alpha);
            target[i] = target[i + 1] = target[i + 2] = level;
            target[i + 3] = alpha;
        }
    }
}

public enum Look : byte { Plain, Grey, Stencil }

/// <summary>
/// A picture's pixels where they lie, which may be inside a larger picture: premultiplied RGBA, rows from the top, each
/// <paramref name="stride"/> bytes after the last.
/// </summary>
/// <param name="area">The part of the sprite, in its own coordinates, that the pixels cover.</param>
public readonly ref struct PixelRows(ReadOnlySpan<byte> pixels, int stride, int width, int height, Rect area)
{
    readonly ReadOnlySpan<byte> pixels = pixels;

    public int Width => width;
    public int Height => height;
    public Rect Area => area;

    public int Bytes => Width * Height * 4;

    public ReadOnlySpan<byte> Row(int y) => pixels.Slice(y * stride, Width * 4);

    /// <summary>Copies the rows, one after another with nothing between them.</summary>
    public void CopyTo(Span<byte> into)
    {
        if (stride == Width * 4)
        {
            pixels[..Bytes].CopyTo(into);
            return;
        }

        for (var y = 0; y < Height; y++)
            Row(y).CopyTo(into.Slice(y * Width * 4, Width * 4));
    }
}

/// <summary>Does something with a picture's pixels while they are at hand.</summary>
public delegate T PixelsTaker<out T>(PixelRows pixels);
