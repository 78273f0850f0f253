/*
 * Shows a bordered picture at four sizes and checks its quads, whose areas must add up to the
 * widget's and whose corner must stay unstretched.
 */
namespace Brindlecap.Engine.Tests;

public sealed class SliceTests : EngineTest
{
    /// <param name="pieces">A side drawn at the picture's own scale needs no cuts across it.</param>
    [Theory]
    [InlineData(60, 60, 1)]
    [InlineData(200, 60, 3)]
    [InlineData(60, 200, 3)]
    [InlineData(200, 140, 9)]
    public void A_nine_slice_is_cut_only_where_it_stretches_and_covers_its_rect_once(float width, float height, int pieces)
    {
        var frame = Show(Image.Of("SpriteAsset/Frame").Sized(width, height));

        var quads = Quads();

        Assert.Equal(pieces, quads.Length);
        Assert.Equal(Area(frame.Node.WorldRect), quads.Sum(quad => Area(ScreenRect(quad))), 1e-2);
        // The source areas must add up to the whole 60 by 60 picture, so a part left out or drawn
        // twice would show.
        Assert.Equal(60 * 60, quads.Sum(quad => Area(quad.Source)), 1e-3);
        var corner = quads.MinBy(quad => quad.Source.Min.X + quad.Source.Min.Y);
        Assert.Equal(corner.Source.Size, ScreenRect(corner).Size);
    }

    static float Area(Rect rect) => rect.Width * rect.Height;
}
