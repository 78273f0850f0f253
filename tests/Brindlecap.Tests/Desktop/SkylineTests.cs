using Brindlecap.Desktop;

namespace Brindlecap.Tests;

public class SkylineTests
{
    [Fact]
    public void Pictures_of_many_sizes_fill_the_page_without_overlapping_until_it_is_full()
    {
        var skyline = new Skyline(512, 256);
        var random = new Random(7);
        List<(int Left, int Top, int Width, int Height)> placed = [];
        while (true)
        {
            var (width, height) = (random.Next(3, 90), random.Next(3, 70));
            if (skyline.Place(width, height) is not var (left, top))
                break;
            Assert.InRange(left, 0, 512 - width);
            Assert.InRange(top, 0, 256 - height);
            Assert.DoesNotContain(placed, other => left < other.Left + other.Width && other.Left < left + width
                && top < other.Top + other.Height && other.Top < top + height);
            placed.Add((left, top, width, height));
        }

        // What stops it is the page, not gaps left behind: most of it is taken.
        Assert.True(placed.Sum(rect => rect.Width * rect.Height) > 0.7 * 512 * 256);
    }

    [Fact]
    public void Its_share_is_all_under_the_outline_the_room_lost_under_an_overhang_too()
    {
        var skyline = new Skyline(100, 100);
        skyline.Place(40, 80);
        skyline.Place(30, 10);
        skyline.Place(30, 20);
        Assert.Equal(0.41f, skyline.Share, 1e-6f);

        // Resting on the tall one, it leaves empty the room under it beside the tall one.
        skyline.Place(70, 5);
        Assert.Equal((70 * 85 + 30 * 20) / 10_000f, skyline.Share, 1e-6f);
        skyline.Clear();
        Assert.Equal(0, skyline.Share);
    }

    [Fact]
    public void A_picture_rests_as_low_as_it_can_beside_taller_ones()
    {
        var skyline = new Skyline(100, 100);
        Assert.Equal((0, 0), skyline.Place(40, 80));
        Assert.Equal((40, 0), skyline.Place(30, 10));
        Assert.Equal((70, 0), skyline.Place(30, 20));
        // The lowest step is on the first short picture, not on the floor above the tall one.
        Assert.Equal((40, 10), skyline.Place(30, 10));
        // Wider than the room beside the tall one: it rests on the highest of the steps that it covers.
        Assert.Equal((0, 80), skyline.Place(70, 5));
        Assert.Null(skyline.Place(101, 1));
        Assert.Null(skyline.Place(100, 16));

        skyline.Clear();
        Assert.Equal((0, 0), skyline.Place(100, 100));
    }
}
