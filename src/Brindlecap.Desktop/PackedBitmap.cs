using System.IO.Compression;

namespace Brindlecap.Desktop;

/// <summary>
/// A rasterised sprite kept deflated while it waits to fill a texture: most of a sprite is clear, so it takes a fraction of
/// its pixels' room, and inflating it is far quicker than drawing it again. Neither way leaves garbage behind but the deflated
/// bytes themselves: pictures are deflated into a stream and inflated into a buffer that the caller keeps for the next.
/// </summary>
sealed class PackedBitmap
{
    readonly byte[] packed;
    readonly int width;
    readonly int height;
    readonly Rect area;

    /// <param name="deflated">Emptied and written to; it grows to the largest deflated picture, small beside its pixels.</param>
    /// <param name="level">
    /// The rasteriser's thread packs tightly, in a third less room than packing fast takes, for a tenth more of its time; a
    /// picture drawn on the spot, on the frame's thread, is packed fast.
    /// </param>
    public PackedBitmap(Bitmap bitmap, MemoryStream deflated, CompressionLevel level)
    {
        width = bitmap.Width;
        height = bitmap.Height;
        area = bitmap.Area;
        deflated.SetLength(0);
        using (var deflating = new DeflateStream(deflated, level, leaveOpen: true))
            deflating.Write(bitmap.Pixels, 0, bitmap.Bytes);
        packed = deflated.ToArray();
    }

    public bool IsLarge => Atlas.IsLarge(width, height);

    public int Bytes => packed.Length;

    /// <summary>The bytes that the picture's pixels take.</summary>
    public int PixelBytes => width * height * 4;

    /// <summary>
    /// The picture in a look, inflated into a buffer of at least <see cref="PixelBytes"/>; it is good until the buffer is reused.
    /// </summary>
    public Bitmap Unpack(Look look, byte[] buffer)
    {
        var bitmap = new Bitmap(width, height, area, buffer);
        using (var inflating = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress))
            inflating.ReadExactly(buffer, 0, bitmap.Bytes);
        bitmap.ChangeLook(look);
        return bitmap;
    }
}
