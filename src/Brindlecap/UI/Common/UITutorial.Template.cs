namespace Brindlecap.UI;

public sealed partial class UITutorial
{
    const float HandSize = 170;

    Node finger = null!;
    Node bubbleSign = null!;

    public static UITutorial Create()
    {
        var overlay = new UITutorial();
        return overlay.On(Canvas.Screen("Tutorial", ScreenOrder.Tutorial,
            new HitArea().OnNode("Blocker").Stretch().As(out overlay.interactPanel),
            new Node("Mask",
                new Follower().OnNode("Opening").As(out overlay.maskingShape),
                Kit.Spotlight(overlay.maskingShape).Tinted(transparentBackground).As(out overlay.blackScene))
                .Stretch().Hidden().As(out overlay.uiMask),
            new Follower { Margin = 18 }.OnNode("Frame").Hidden().As(out overlay.animationShape).Holding(
                Kit.Sliced("Tutorial/Frame").Stretch().Pulsing(0.025f, 0.9f),
                new Node("Finger", Kit.Picture("Hand", HandSize).Pivoted(new Vector2(0.17f, 0.95f)).Bobbing(14, 0.9f))
                    .As(out overlay.finger)),
            new Node("OriginTextHand").At(Anchor.Bottom, 0, 870).As(out overlay.originTextHand),
            overlay.TextBubble(),
            overlay.DialogBox(),
            Kit.TapCatcher(overlay.OnDialogClick).Named("Continue").Hidden().As(out overlay.clickDialog)));
    }

    Node TextBubble() => new Follower { CopiesSize = false }.OnNode("Hint").Hidden().As(out textHand).Node.As(out hand).Holding(
        Kit.Sliced("Kit/Bubble",
            Kit.Picture("AvatarCard/Full/Elder_1", 220).At(Anchor.BottomLeft, 0, 20),
            Kit.Paragraph(size: 40).Stretch(new Edges(224, 20, 40, 32)).Aligned(Anchor.Left).As(out handGuideText),
            ContinueSign().At(Anchor.BottomRight, -36, -30).As(out bubbleSign))
            .Sized(960, 190).PoppingIn());

    Node DialogBox() => new Node("Dialog",
        Kit.Picture("AvatarCard/Full/Elder_1", 400).At(Anchor.TopLeft, 10, 330).Bobbing(5, 2.4f),
        Kit.Panel(
            Kit.Paragraph(size: 46).Stretch(new Edges(72, 72, 72, 64)).As(out dialogText),
            Kit.Chip(Kit.Text("Old Brindlecap", 42), Theme.Red).At(Anchor.TopLeft, 400, 30),
            ContinueSign().At(Anchor.BottomRight, -80, -16).As(out clickText)).Stretch())
        .Sized(1016, 360).At(Anchor.Bottom, 0, 180).PoppingIn().Hidden().As(out dialog);

    static Node ContinueSign() => Kit.Chip(Kit.Text("Tap to continue", 32), Theme.Indigo).Pulsing(0.04f).Hidden().Node;

    // The hand comes in from whichever side has room for it.
    void PlaceFinger(Rect target)
    {
        var fromLeft = target.Center.X > Canvas.Width - 1.5f * HandSize;
        var fromAbove = target.Center.Y < 1.2f * HandSize;
        finger.LocalScale = new Vector2(fromLeft ? -1 : 1, fromAbove ? -1 : 1);
        finger.LocalPosition = target.Size * finger.LocalScale * new Vector2(0.3f, -0.3f);
    }
}
