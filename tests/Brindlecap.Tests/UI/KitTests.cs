/*
 * Checks the popup and the button that Kit builds, each put on a screen of its own in a bare game.
 */
namespace Brindlecap.Tests;

public class KitTests
{
    [Fact]
    public void A_popup_blocks_the_screen_and_settles_each_time_it_is_shown_with_the_clock_stopped()
    {
        using var game = GameDriver.Bare();
        var popup = Kit.Popup("Title", out var close, Kit.Paragraph("Some words.")).Hidden();
        close.Clicked += () => popup.SetActive(false);
        Canvas.Screen("Screen", 0, Kit.Button("Behind").At(Anchor.Bottom), popup).Node.SetParent(null);
        Clock.Scale = 0;

        // Shown twice, because the second showing starts from whatever the first one and its
        // closing left behind.
        for (var showing = 0; showing < 2; showing++)
        {
            popup.SetActive(true);
            // Kills the running tweens just after showing, so the popup must reach its place
            // without them.
            Tween.KillAll();
            Assert.False(game.CanTap("Behind"));
            game.Wait(0.25);
            var place = close.Node.WorldRect;
            game.Wait(1);
            Assert.Equal(place, close.Node.WorldRect);

            game.Tap("Close");
            Assert.True(game.CanTap("Behind"));
        }
    }

    [Fact]
    public void A_disabled_button_is_grey_from_its_first_frame_and_a_pressed_one_keeps_its_whole_target()
    {
        using var game = GameDriver.Bare();
        var clicks = 0;
        var button = Kit.Button("Buy", Theme.Confirm, () => clicks++).Do(b => b.Interactable = false);
        var face = button.Node.GetInChildren<Image>()!;
        Canvas.Screen("Screen", 0, button).Node.SetParent(null);
        Assert.Equal("ButtonGrey", face.Sprite!.Name);

        button.Interactable = true;
        // One unit inside the corner. The pressed face shrinks away from this point, so a click
        // there shows that the target did not shrink with it.
        var corner = button.Node.WorldRect.Min + Vector2.One;
        Pointer.QueueDown(corner);
        game.Step(10);
        Assert.True(face.Node.LocalScale.X < 1);
        Pointer.QueueUp(corner);
        game.Wait(0.25);

        // Compared in one tuple, so a failure shows clicks, picture and scale together.
        Assert.Equal((1, "ButtonGreen", Vector2.One), (clicks, face.Sprite.Name, face.Node.LocalScale));
    }
}
