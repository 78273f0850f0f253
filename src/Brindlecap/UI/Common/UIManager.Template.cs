/*
 * Builds the hub's node with three screen canvases, for waiting, hints and dialogs, their contents
 * hidden at first.
 */
namespace Brindlecap.UI;

public sealed partial class UIManager
{
    public static UIManager Create()
    {
        // The hub must exist before the tree, because building the tree stores the panels in its
        // fields.
        var hub = new UIManager();
        return hub.On(new Node(nameof(UIManager),
            Canvas.Screen("Waiting", ScreenOrder.Waiting, WaitingPanel().Hidden().As(out hub.waitingPanel)),
            Canvas.Screen("Hint", ScreenOrder.Hint, ViewHint.Create().Hidden().As(out hub.viewHint)),
            Canvas.Screen("Dialog", ScreenOrder.Dialog, ViewDialog.Create().Hidden().As(out hub.viewDialog))));
    }

    // It blocks at once but shows late, so that an operation of a frame or two does not flash.
    static Node WaitingPanel() =>
        new Node("WaitingPanel",
            Kit.Dim(),
            new Node("Spinner", Enumerable.Range(1, 8).Select(SpinnerDot)).At(0, 60).Spinning(1.2f),
            Kit.Heading("One moment...").At(0, -120)).Stretch().FadingIn(delay: 0.2f);

    /// <summary>
    /// Dots run from 1 to 8 in steps of 45 degrees on a circle of radius 80, growing and becoming
    /// more opaque: dot 2 lies at (80, 0) with size 26 and a quarter opacity, dot 8 at (0, 80) with
    /// size 50 and full opacity.
    /// </summary>
    static Image SpinnerDot(int eighth) =>
        Kit.Disc(Theme.Gold.Faded(eighth / 8f), 18 + 4 * eighth).At(80 * float.SinPi(eighth / 4f), 80 * float.CosPi(eighth / 4f));
}
