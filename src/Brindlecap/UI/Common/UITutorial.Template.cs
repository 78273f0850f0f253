namespace Brindlecap.UI;

public sealed partial class UITutorial
{
    const float HandSize = 140;
    const float HandBob = 14;

    /// <summary>The room that a text leaves about its letters within its rectangle.</summary>
    const float TextMargin = 10;

    /// <summary>How far into the control the tip of the finger reaches from its corner.</summary>
    const float TipInset = 14;

    /// <summary>The tip of the finger within the hand's picture.</summary>
    static readonly Vector2 FingerTip = new(0.17f, 0.95f);

    readonly DrawOrder drawn = new();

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
                new Node("Finger", Kit.Picture("Hand", HandSize).Pivoted(FingerTip).Bobbing(HandBob, 0.9f))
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

    // The tip touches a corner of the control, and the hand lies outside it, on the side where it hides the least text.
    void PlaceFinger(Rect target)
    {
        var texts = TextsAround();
        var (side, along) = Approaches.MinBy(way => Hidden(way.Side, way.Along, texts));
        finger.LocalScale = side;
        finger.LocalPosition = Tip(target.Size, side, along);

        float Hidden(Vector2 side, float along, List<Rect> texts)
        {
            var hand = HandRect(target.Center + Tip(target.Size, side, along), side);
            var seen = hand.Intersect(Canvas.Bounds);
            var shareOutside = 1 - (seen.IsEmpty ? 0 : seen.Size.X * seen.Size.Y / (hand.Size.X * hand.Size.Y));
            return texts.Count(hand.Overlaps) + shareOutside;
        }
    }

    // From below on the right first. A negative side turns the hand to the left, or has it point down from above; along is
    // where on the edge the tip touches, from the middle (0) to the corner (1).
    static readonly (Vector2 Side, float Along)[] Approaches =
    [
        .. from along in (float[])[1, 0]
           from side in (Vector2[])[new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)]
           select (side, along),
    ];

    static Vector2 Tip(Vector2 size, Vector2 side, float along) =>
        side * new Vector2(along * (size.X / 2 - TipInset), TipInset - size.Y / 2);

    /// <summary>Where the hand's picture lies, its tip at a point, with room for its bobbing.</summary>
    static Rect HandRect(Vector2 tip, Vector2 side)
    {
        var (left, right) = side.X > 0 ? (FingerTip.X, 1 - FingerTip.X) : (1 - FingerTip.X, FingerTip.X);
        var (below, above) = side.Y > 0 ? (FingerTip.Y, 1 - FingerTip.Y) : (1 - FingerTip.Y, FingerTip.Y);
        return new Rect(tip - new Vector2(left, below) * HandSize, tip + new Vector2(right, above) * HandSize).Grown(HandBob);
    }

    List<Rect> TextsAround()
    {
        List<Rect> texts = [];
        foreach (ref readonly var item in drawn.Gather())
        {
            if (item is { Drawable: Label { PlainText: not "" }, Alpha: > 0 } && !item.Drawable.Node.IsWithin(Node))
                texts.Add(item.ScreenRect.Grown(-TextMargin));
        }

        return texts;
    }
}
