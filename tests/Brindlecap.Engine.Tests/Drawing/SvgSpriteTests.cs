/*
 * Rasterises small SVG drawings written in the tests and checks alpha values, whole pictures and
 * raster scales. The glow and ring tests build their sprites straight from a string. The fineness
 * test starts the engine itself on a temporary folder, since it looks its sprites up by name
 * through Resources.
 */
namespace Brindlecap.Engine.Tests;

public sealed class SvgSpriteTests
{
    [Theory]
    [InlineData("0.5", "1")]
    [InlineData("50%", "100%")]
    [InlineData("0.5", "0.8")]
    public void A_glow_keeps_its_stops_at_every_size(string inner, string outer)
    {
        var glow = new SvgSprite("Glow", new Rect(0, 0, 100, 100), () => $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <defs>
                <radialGradient id="glow">
                  <stop offset="{inner}" stop-color="#FFFFFF" stop-opacity="0.4"/>
                  <stop offset="{outer}" stop-color="#FFFFFF" stop-opacity="0"/>
                </radialGradient>
              </defs>
              <circle cx="50" cy="50" r="50" fill="url(#glow)"/>
            </svg>
            """);

        // The first size is drawn as the drawing is parsed, the others from what was kept of it.
        foreach (var scale in (float[])[1, 1, 2])
        {
            var bitmap = glow.Rasterize(scale);
            // An opacity of 0.4 gives 0.4 * 255 = 102, and the colour is flat from the middle to
            // the inner stop at 0.5, so radius 0.4 reads the same.
            Assert.InRange(AlphaAt(bitmap, 0), 100, 104);
            Assert.InRange(AlphaAt(bitmap, 0.4f), 100, 104);
            // Alpha falls evenly between the stops: with 0.5 and 1 it is 102 * 0.7, about 71, and
            // with 0.5 and 0.8 it is 102 * 0.5 = 51.
            Assert.InRange(AlphaAt(bitmap, 0.65f), 30, 80);
        }
    }

    [Fact]
    public void A_drawing_rasterised_into_lent_room_is_the_same_whatever_the_room_held()
    {
        // A ring, with clear margins trimmed off and clear pixels inside that must not keep what the room held.
        var ring = new SvgSprite("Ring", new Rect(0, 0, 60, 60), () => """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 60">
              <circle cx="30" cy="30" r="20" fill="none" stroke="#2F9E44" stroke-width="6"/>
            </svg>
            """);

        LentRoom.AssertSameAsOwn(ring, 3);
    }

    [Fact]
    public void Soft_art_is_rasterised_at_its_fineness_and_a_fineness_out_of_range_is_ignored()
    {
        var folder = Directory.CreateTempSubdirectory("brindlecap-fineness-");
        const string Disc = "<circle cx=\"32\" cy=\"32\" r=\"32\" fill=\"#FFFFFF\"/></svg>";
        foreach (var (name, fineness) in (ReadOnlySpan<(string, string)>)[("Plain", ""), ("Soft", "0.5"), ("Odd", "3")])
        {
            File.WriteAllText(Path.Combine(folder.FullName, name + ".svg"),
                $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 64 64\" data-fineness=\"{fineness}\">{Disc}");
        }

        App.Start(new AppSettings { ContentFolder = folder.FullName });
        try
        {
            var window = new Letterbox(540, 960);
            foreach (var level in (int[])[-2, 0, 3])
            {
                var plain = window.RasterScale(Resources.Sprite("Plain")!, level);
                Assert.Equal(plain / 2, window.RasterScale(Resources.Sprite("Soft")!, level));
                Assert.Equal(plain, window.RasterScale(Resources.Sprite("Odd")!, level));
            }
        }
        finally
        {
            // The engine stops before its content folder is deleted, and both happen even when an
            // assertion fails.
            App.Stop();
            folder.Delete(recursive: true);
        }
    }

    /// <param name="radius">From the middle, as a share of the circle's.</param>
    static int AlphaAt(Bitmap bitmap, float radius)
    {
        // The bitmap covers its Area, which trimming can make smaller than the drawing, so the
        // point is taken as a share of that. With an Area from 0 to 100 and 200 pixels across,
        // radius 0.4 is x 70, share 0.7, column 140.
        var share = (new Vector2(50 + 50 * radius, 50) - bitmap.Area.Min) / bitmap.Area.Size;
        var point = share * new Vector2(bitmap.Width, bitmap.Height);
        return bitmap.Row((int)point.Y)[(int)point.X * 4 + 3];
    }
}
