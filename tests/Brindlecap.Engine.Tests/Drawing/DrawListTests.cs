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

        images.Skip(7).ToList().ForEach(image => image.Node.SetActive(false));
        Step();

        Assert.Equal(Quads(), list.Capture().ToArray());
        Assert.Equal(7, Quads().Length);
    }
}
