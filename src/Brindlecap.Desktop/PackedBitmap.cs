using System.IO.Compression;

namespace Brindlecap.Desktop;

/// <summary>
/// A rasterised sprite kept deflated while it waits to fill a texture: most of a sprite is clear, so it takes a fraction of
/// its pixels' room, and inflating it is far quicker than drawing it again.
/// </summary>
sealed class PackedBitmap
{
    readonly byte[] packed;
    readonly int width;
    readonly int height;
    readonly Rect area;

    public PackedBitmap(Bitmap bitmap)
    {
        width = bitmap.Width;
        height = bitmap.Height;
        area = bitmap.Area;
        using var buffer = new MemoryStream();
        using (var deflating = new DeflateStream(buffer, CompressionLevel.Fastest))
            deflating.Write(bitmap.Pixels);
        packed = buffer.ToArray();
    }

    public bool IsLarge => Atlas.IsLarge(width, height);

    public int Bytes => packed.Length;

    public Bitmap Unpack()
    {
        var bitmap = new Bitmap(width, height, area);
        using var inflating = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        inflating.ReadExactly(bitmap.Pixels);
        return bitmap;
    }
}
