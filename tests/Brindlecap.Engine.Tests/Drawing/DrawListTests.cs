/*
 * Checks what a draw list keeps from one capture to the next. A new capture replaces the old quads
 * entirely, and a frame captured ahead is handed out at most once, and not at all after a step.
 */
namespace Brindlecap.Engine.Tests;

public sealed class DrawListTests : EngineTest
{
    [Fact]
    public void A_list_captured_again_holds_that_frame_s_quads_alone_however_many_the_last_had()
    {
        var images = Enumerable.Range(0, 300).Select(i => Image.Of("SpriteAsset/Frame").Sized(60).At(i % 20 * 5, i / 20 * 5))
            .ToList();
        Show(new Node("Images", images));
        var list = new DrawList();
        Assert.Equal(300, list.Capture().Length);

        // Leaves 7 of 300 images, so 293 old quads would show if the list were not cut back.
        images.Skip(7).ToList().ForEach(image => image.Node.SetActive(false));
        Step();

        Assert.Equal(Quads(), list.Capture().ToArray());
        Assert.Equal(7, Quads().Length);
    }

    [Fact]
    public void A_frame_captured_ahead_is_painted_once_and_only_if_no_step_came_between()
    {
        var image = Show(Image.Of("SpriteAsset/Frame").Sized(60));
        var list = new DrawList();

        list.CaptureAhead();
        image.Node.SetActive(false);
        // The image is hidden by now, so this quad can only come from the capture made ahead. The
        // next call captures afresh and finds nothing.
        Assert.Single(list.Next().ToArray());
        Assert.Empty(list.Next().ToArray());

        image.Node.SetActive(true);
        list.CaptureAhead();
        image.Node.SetActive(false);
        Step();
        Assert.Empty(list.Next().ToArray());
    }
}
