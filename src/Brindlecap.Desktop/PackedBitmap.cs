using System.IO.Compression;

namespace Brindlecap.Desktop;

/// <summary>
/// A rasterised sprite kept deflated while it waits to fill a texture: most of a sprite is clear, so it takes a fraction of
/// its pixels' room, and inflating it is far quicker than drawing it again. Neither way leaves garbage behind but the deflated
/// bytes themselves: pictures are deflated into a stream and inflated into a buffer that the caller keeps for the next.
/// Deflated pictures, all the art at the window's scale, wait in a file rather than the heap where they can.
/// </summary>
public sealed class PackedBitmap
{
    /// <summary>
    /// A picture in a file of this many bytes or fewer, such as a letter or an icon, is kept as it is: setting up to inflate
    /// it took several times as long as reading it. Kept whole up to 4 KB, a small picture new to a fight's frame took 50 µs
    /// to reach its page, and up to 16 KB, 20 µs, for 4 MB more in the file.
    /// </summary>
    const int LargestKeptWhole = 16 << 10;

    readonly KeptBytes kept;
    readonly bool isDeflated;
    readonly int width;
    readonly int height;
    readonly Rect area;

    /// <param name="deflated">Emptied and written to; it grows to the largest deflated picture, small beside its pixels.</param>
    /// <param name="level">
    /// The rasteriser's thread packs tightly, in a third less room than packing fast takes, for a tenth more of its time; a
    /// large picture drawn on the spot, on the frame's thread, is packed fast.
    /// </param>
    /// <param name="file">Where the deflated bytes go, if they can; else they are kept here.</param>
    public PackedBitmap(Bitmap bitmap, MemoryStream deflated, CompressionLevel level, SpillFile? file = null)
        : this(bitmap.Rows, deflated, level, file)
    {
    }

    /// <summary>A picture read where it lies, such as where it was drawn, a row at a time.</summary>
    /// <inheritdoc cref="PackedBitmap(Bitmap, MemoryStream, CompressionLevel, SpillFile?)"/>
    public PackedBitmap(PixelRows pixels, MemoryStream deflated, CompressionLevel level, SpillFile? file = null)
    {
        width = pixels.Width;
        height = pixels.Height;
        area = pixels.Area;
        if (pixels.Bytes <= LargestKeptWhole && file is not null)
        {
            Span<byte> whole = stackalloc byte[pixels.Bytes];
            pixels.CopyTo(whole);
            if (KeptBytes.TryInFile(whole, file) is { } inFile)
            {
                kept = inFile;
                return;
            }
        }

        deflated.SetLength(0);
        using (var deflating = new DeflateStream(deflated, level, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
                deflating.Write(pixels.Row(y));
        }

        isDeflated = true;
        kept = new KeptBytes(deflated.GetBuffer().AsSpan(0, (int)deflated.Length), file);
    }

    PackedBitmap(PixelRows pixels)
    {
        width = pixels.Width;
        height = pixels.Height;
        area = pixels.Area;
        var whole = new byte[pixels.Bytes];
        pixels.CopyTo(whole);
        kept = new KeptBytes(whole);
    }

    public bool IsLarge => Atlas.IsLarge(width, height);

    public int Width => width;
    public int Height => height;

    /// <summary>What the picture covers of its sprite.</summary>
    public Rect Area => area;

    /// <summary>
    /// For a picture drawn on the frame's thread, read where it was drawn. A small one, such as a letter seen for the first
    /// time, is kept as it is: setting up to deflate it takes longer than drawing it did, and it takes a few kilobytes.
    /// </summary>
    public static PackedBitmap OnTheSpot(PixelRows pixels, SpillFile? file) => Atlas.IsLarge(pixels.Width, pixels.Height)
        ? new PackedBitmap(pixels, new MemoryStream(), CompressionLevel.Fastest, file)
        : new PackedBitmap(pixels);

    /// <summary>The bytes that the picture takes in memory.</summary>
    public int Bytes => kept.InMemory;

    /// <summary>The bytes that the picture's pixels take.</summary>
    public int PixelBytes => width * height * 4;

    /// <summary>
    /// The picture in a look, inflated into a buffer of at least <see cref="PixelBytes"/>; it is good until the buffer is reused.
    /// </summary>
    public Bitmap Unpack(Look look, byte[] buffer)
    {
        var bitmap = new Bitmap(width, height, area, buffer);
        if (!isDeflated)
        {
            kept.Read(0, buffer.AsSpan(0, bitmap.Bytes));
        }
        else
        {
            using var inflating = new DeflateStream(kept.OpenRead(), CompressionMode.Decompress);
            inflating.ReadExactly(buffer, 0, bitmap.Bytes);
        }

        bitmap.ChangeLook(look);
        return bitmap;
    }

    /// <summary>
    /// The picture in a look, a band of rows at a time from the top, each inflated into the buffer over the last: a large
    /// picture whole would keep a buffer of megabytes to hand. The band's first row is given with it; it is good until the next.
    /// </summary>
    public void UnpackInBands(Look look, byte[] buffer, Action<int, Bitmap> band)
    {
        var rowBytes = width * 4;
        var rows = Math.Clamp(buffer.Length / rowBytes, 1, height);
        if (buffer.Length < rowBytes)
            buffer = new byte[rowBytes];
        using var inflating = isDeflated ? new DeflateStream(kept.OpenRead(), CompressionMode.Decompress) : null;
        for (var top = 0; top < height; top += rows)
        {
            var part = new Bitmap(width, Math.Min(rows, height - top), default, buffer);
            if (inflating is null)
                kept.Read(top * rowBytes, buffer.AsSpan(0, part.Bytes));
            else
                inflating.ReadExactly(buffer, 0, part.Bytes);
            part.ChangeLook(look);
            band(top, part);
        }
    }

    /// <summary>Gives back the picture's room in the file, once it is no longer kept.</summary>
    public void Release() => kept.Release();
}
