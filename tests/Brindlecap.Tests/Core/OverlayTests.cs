/*
 * Drives the dialog, the hints and the floating texts through Hub and checks what outlives one
 * use: a leftover cancel action, a shifted height or a text still on show.
 */
namespace Brindlecap.Tests;

public sealed class OverlayTests : LoggedInFixture
{
    [Fact]
    public void The_dialog_stops_time_holds_a_hint_back_and_keeps_no_earlier_action()
    {
        var cancels = 0;
        Hub.OpenDialogPanel("First", "", true, "Yes", null, true, "No", () => cancels++);
        Hub.OpenHintPanel("Held back");
        Game.Wait(5);
        Assert.False(Game.Shows("Held back"));
        Game.Tap("No");
        Game.Expect("Held back");

        Hub.OpenDialogPanel("Second", "", true, "Yes", null, true, "Not Now");
        // This dialog is given no cancel action, so a count still at 1 shows that the first
        // dialog's action was let go.
        Game.Tap("Not Now");
        Assert.Equal((1, 1f), (cancels, Clock.Scale));
    }

    [Fact]
    public void Every_hint_rises_to_the_same_height_and_goes_away()
    {
        List<float> heights = [];
        for (var i = 0; i < 2; i++)
        {
            Hub.OpenHintPanel("Locked");
            // At 2.4 the hint still shows, and 0.3 later it is gone; an equal second height shows
            // that it starts afresh.
            Game.Wait(2.4);
            heights.Add(Game.Find("Locked").Position.Y);
            Game.Wait(0.3);
            Assert.False(Game.Shows("Locked"));
        }

        Assert.Equal(heights[0], heights[1]);
    }

    [Fact]
    public void Floating_texts_are_reused_and_do_not_linger_when_their_tweens_are_killed()
    {
        var canvas = Canvas.Screen("Canvas", 0);
        canvas.Node.SetParent(null);
        for (var i = 0; i < 9; i++)
            Hub.GetMoveYFloatingText("+5", canvas, canvas, Color.White, 40);
        Game.Wait(1.6);
        // Two of the nine are dropped and seven kept for reuse; the later text takes one of them,
        // so the total stays at 7.
        Assert.Equal(7, Scenes.FindAll<FloatingText>(includeInactive: true).Count);

        Hub.GetMoveYFloatingText("+7", canvas, canvas, Color.White, 40);
        Assert.Equal((Canvas.Bounds.Center, 1f), (Game.Find("+7").Position, Game.Find("+7").Require<Label>().Color.A));
        Tween.KillAll();

        Assert.False(Game.Shows("+7"));
        Assert.Equal(7, Scenes.FindAll<FloatingText>(includeInactive: true).Count);
    }
}
