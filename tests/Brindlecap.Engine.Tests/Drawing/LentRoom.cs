namespace Brindlecap.Engine.Tests;

static class LentRoom
{
    /// <summary>Holds a sprite to drawing into room lent to it, whatever the room held, what it draws in its own.</summary>
    public static void AssertSameAsOwn(Sprite sprite, float scale)
    {
        var room = new byte[1 << 18];
        Array.Fill(room, (byte)0xAB);

        var own = sprite.Rasterize(scale);
        var lent = sprite.Rasterize(scale, bytes => bytes <= room.Length ? room : throw new InvalidOperationException("No room"));

        Assert.Same(room, lent.Pixels);
        Assert.Equal((own.Width, own.Height, own.Area), (lent.Width, lent.Height, lent.Area));
        Assert.Equal(own.Pixels, lent.Pixels[..lent.Bytes]);

        // Handed over where they were drawn, the pixels are the same too.
        var (size, area, pixels) = sprite.Rasterize(scale, bytes => room, rows =>
        {
            var copy = new byte[rows.Bytes];
            rows.CopyTo(copy);
            return ((rows.Width, rows.Height), rows.Area, copy);
        });
        Assert.Equal(((own.Width, own.Height), own.Area), (size, area));
        Assert.Equal(own.Pixels, pixels);
    }
}
