using System.Runtime.InteropServices;

namespace Brindlecap.Engine;

/// <summary>A rasterised sprite: premultiplied RGBA, rows from the top.</summary>
/// <param name="area">The part of the sprite, in its own coordinates, that the pixels cover.</param>
public sealed class Bitmap(int width, int height, Rect area)
{
    /// <summary>Read as a number, a pixel has its alpha on top; one above this is as good as opaque.</summary>
    const uint LastTranslucent = 0xF9FFFFFF;

    // A stencil leaves out what is as dark as an outline, and grows solid as the picture gets lighter.
    const float InkLevel = 0.15f;
    const float StencilContrast = 1.8f;

    public int Width { get; } = width;
    public int Height { get; } = height;
    public Rect Area { get; } = area;
    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>A copy without the transparent margins, but for one pixel to filter against.</summary>
    public Bitmap Trimmed()
    {
        var (left, top, right, bottom) = (Width, Height, 0, 0);
        for (var y = 0; y < Height; y++)
        {
            var row = Row(y);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
                continue;
            left = Math.Min(left, first / 4);
            right = Math.Max(right, row.LastIndexOfAnyExcept((byte)0) / 4 + 1);
            top = Math.Min(top, y);
            bottom = y + 1;
        }

        if (right == 0)
            return new Bitmap(1, 1, default);
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(Width, right + 1);
        bottom = Math.Min(Height, bottom + 1);
        var pixel = Area.Size / new Vector2(Width, Height);
        var area = new Rect(Area.Min + new Vector2(left, top) * pixel, Area.Min + new Vector2(right, bottom) * pixel);
        var trimmed = new Bitmap(right - left, bottom - top, area);
        for (var y = top; y < bottom; y++)
            Row(y)[(left * 4)..(right * 4)].CopyTo(trimmed.Row(y - top));
        return trimmed;
    }

    /// <summary>The picture in grey, or as a white shape with its dark lines left out.</summary>
    public Bitmap InLook(Look look)
    {
        if (look == Look.Plain)
            return this;
        var result = new Bitmap(Width, Height, Area);
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            var alpha = Pixels[i + 3];
            var level = (byte)((Pixels[i] * 77 + Pixels[i + 1] * 151 + Pixels[i + 2] * 28) >> 8);
            if (look == Look.Stencil)
                level = alpha = (byte)Math.Clamp((level - alpha * InkLevel) * StencilContrast, 0, alpha);
            result.Pixels[i] = result.Pixels[i + 1] = result.Pixels[i + 2] = level;
            result.Pixels[i + 3] = alpha;
        }

        return result;
    }

    /// <summary>A rectangle round the middle, in the sprite's coordinates, that nothing shows through. It may be empty.</summary>
    public Rect OpaqueCore()
    {
        var core = new Rect(Width / 2, Height / 2, 0, 0);
        var best = core;
        var (left, right) = (0, Width);

        // Rows are taken in turn below and above the middle; each can only narrow the rectangle.
        for (var i = 0; i < Height && left < right; i++)
        {
            var y = Height / 2 + (i % 2 == 0 ? i / 2 : -(i + 1) / 2);
            var row = MemoryMarshal.Cast<byte, uint>(Row(y));
            left += row[left..(Width / 2)].LastIndexOfAnyInRange(0u, LastTranslucent) + 1;
            if (row[(Width / 2)..right].IndexOfAnyInRange(0u, LastTranslucent) is >= 0 and var gap)
                right = Width / 2 + gap;
            core = new Rect(new Vector2(left, Math.Min(core.Min.Y, y)), new Vector2(right, Math.Max(core.Max.Y, y + 1)));
            if (core.Width * core.Height > best.Width * best.Height)
                best = core;
        }

        var size = new Vector2(Width, Height);
        return new Rect(Vector2.Lerp(Area.Min, Area.Max, best.Min / size), Vector2.Lerp(Area.Min, Area.Max, best.Max / size));
    }

    public Span<byte> Row(int y) => Pixels.AsSpan(y * Width * 4, Width * 4);
}

public enum Look : byte { Plain, Grey, Stencil }
