/*
 * Holds bitmaps to two rules: one that lies in a longer, reused buffer behaves like one with an
 * array of its own, and a rasterized drawing is cut down to its ink. Both tests draw the same
 * small badge at twice its size.
 */
namespace Brindlecap.Engine.Tests;

public sealed class BitmapTests
{
    static readonly SvgSprite Badge = new("Badge", new Rect(0, 0, 60, 40), () => """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 40">
          <rect x="10" y="8" width="40" height="24" rx="6" fill="#D9480F" stroke="#1A1A1A" stroke-width="3"/>
          <circle cx="30" cy="20" r="6" fill="#F8E9C8" fill-opacity="0.7"/>
        </svg>
        """);

    [Theory]
    [EveryValue]
    public void A_picture_in_a_reused_longer_buffer_is_the_same_as_its_own_copy(Look look)
    {
        var picture = Badge.Rasterize(2);
        // Four bytes for each pixel; the 4096 bytes added below are the part that the picture must
        // leave alone.
        var bytes = picture.Width * picture.Height * 4;

        // What an earlier, larger picture left in the buffer must not show through.
        var buffer = new byte[bytes + 4096];
        Array.Fill(buffer, (byte)0x5A);
        picture.Pixels.CopyTo(buffer, 0);
        var reused = new Bitmap(picture.Width, picture.Height, picture.Area, buffer);
        // Changes the look in place, while InLook makes the copy to compare with. Core and
        // trimming are compared too, since they could stray into the leftover bytes.
        reused.ChangeLook(look);

        var copy = picture.InLook(look);
        Assert.Equal(copy.Pixels, buffer[..bytes]);
        Assert.Equal(copy.OpaqueCore(), reused.OpaqueCore());
        Assert.Equal(copy.Trimmed().Pixels, reused.Trimmed().Pixels);
        Assert.All(buffer[bytes..], leftover => Assert.Equal(0x5A, leftover));
    }

    [Fact]
    public void A_drawing_is_trimmed_to_its_ink_and_one_clear_pixel()
    {
        var picture = Badge.Rasterize(2);

        // The rectangle with its stroke spans x 17..103 and y 13..67 at this scale, drawn on 120 by 80.
        Assert.InRange(picture.Width, 86, 92);
        // The ink is 86 by 54 pixels, and a clear pixel on each side makes 88 by 56; the ranges
        // leave a little room for soft edges.
        Assert.InRange(picture.Height, 54, 60);
        Assert.DoesNotContain(picture.Row(0).ToArray(), value => value != 0);
        Assert.DoesNotContain(picture.Row(picture.Height - 1).ToArray(), value => value != 0);
        // Ink in the second row shows that the clear margin at the top is one pixel and no more.
        Assert.Contains(picture.Row(1).ToArray(), value => value != 0);
    }
}
