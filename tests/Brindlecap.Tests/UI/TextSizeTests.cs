/*
 * Fails if any gallery screen has a text that is too small.
 */
namespace Brindlecap.Tests;

public class TextSizeTests
{
    [Fact]
    public void No_screen_of_the_gallery_shows_a_text_below_the_smallest_size() =>
        Assert.Empty(GallerySection.SmallTexts(new DriverOptions()));
}
