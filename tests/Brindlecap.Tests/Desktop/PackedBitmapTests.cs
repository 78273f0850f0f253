using System.IO.Compression;
using Brindlecap.Desktop;

namespace Brindlecap.Tests;

public class PackedBitmapTests
{
    /// <summary>
    /// A letter's size, kept as it is in a file; a button's, deflated; a backdrop's, sent up in bands. Each in memory, and in a
    /// file after a run of bytes that is not its own.
    /// </summary>
    public static TheoryData<int, int, bool> Pictures => new()
    {
        { 24, 30, false }, { 24, 30, true }, { 90, 60, false }, { 90, 60, true }, { 300, 280, false }, { 300, 280, true },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_unpacks_to_its_pixels_in_every_look_whole_and_in_bands(int width, int height, bool inFile)
    {
        var picture = Picture(width, height);
        using var file = inFile ? SpillFile.TryOpen()! : null;
        file?.TryWrite([9, 9, 9]);
        var packed = new PackedBitmap(picture, new MemoryStream(), CompressionLevel.Optimal, file);

        Assert.Equal(inFile, packed.Bytes == 0);
        foreach (var look in Enum.GetValues<Look>())
        {
            var expected = picture.InLook(look).Pixels;
            var whole = packed.Unpack(look, new byte[packed.PixelBytes + 64]);
            Assert.Equal(expected, whole.Pixels[..whole.Bytes]);

            // A buffer of a few rows, which the bands overwrite one after another.
            var banded = new byte[expected.Length];
            packed.UnpackInBands(look, new byte[width * 4 * 7], (top, band) =>
                band.Pixels.AsSpan(0, band.Bytes).CopyTo(banded.AsSpan(top * width * 4)));
            Assert.Equal(expected, banded);
        }
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_packed_where_it_was_drawn_unpacks_as_its_trimmed_copy(int width, int height, bool inFile)
    {
        var drawn = Picture(width, height);
        var trimmed = drawn.Trimmed();
        using var file = inFile ? SpillFile.TryOpen()! : null;

        // Its rows lie inside the drawing's, each a drawn row's length after the last.
        var rows = Bitmap.TrimmedRows(drawn.Pixels, width, height, drawn.Area);
        foreach (var packed in (PackedBitmap[])[
            new PackedBitmap(rows, new MemoryStream(), CompressionLevel.Optimal, file), PackedBitmap.OnTheSpot(rows, file)])
        {
            Assert.Equal((trimmed.Width, trimmed.Height, trimmed.Area), (packed.Width, packed.Height, packed.Area));
            var unpacked = packed.Unpack(Look.Plain, new byte[packed.PixelBytes]);
            Assert.Equal(trimmed.Pixels, unpacked.Pixels[..unpacked.Bytes]);
        }
    }

    /// <summary>Clear margins, a soft middle and a dark ring: every look changes something.</summary>
    static Bitmap Picture(int width, int height)
    {
        var bitmap = new Bitmap(width, height, new Rect(0, 0, width, height));
        for (var y = 2; y < height - 2; y++)
        {
            for (var x = 2; x < width - 2; x++)
            {
                var alpha = (byte)(128 + (x * 7 + y * 3) % 128);
                var shade = (byte)((x + y) % 9 == 0 ? 10 : (x * 5 + y) % alpha);
                bitmap.Row(y)[x * 4] = shade;
                bitmap.Row(y)[x * 4 + 1] = (byte)(shade / 2);
                bitmap.Row(y)[x * 4 + 2] = (byte)(shade / 3);
                bitmap.Row(y)[x * 4 + 3] = alpha;
            }
        }

        return bitmap;
    }
}
