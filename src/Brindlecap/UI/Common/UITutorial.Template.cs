namespace Brindlecap.UI;

public sealed partial class UITutorial
{
    const float HandSize = 140;
    const float HandBob = 14;

    /// <summary>The room that the hand leaves about letters, for them to be read.</summary>
    const float LetterRoom = 8;

    /// <summary>How far into the control the tip of the finger reaches past its edge.</summary>
    const float TipInset = 14;

    /// <summary>The room that a page leaves about what it must leave in sight.</summary>
    const float SightRoom = 16;

    /// <summary>The tip of the finger within the hand's picture.</summary>
    static readonly Vector2 FingerTip = new(0.17f, 0.95f);

    readonly DrawOrder drawn = new();

    Node finger = null!;
    Node bubbleSign = null!;
    Node bubble = null!;

    /// <summary>The text bubble and the dialog box, each with the place that the template gives it.</summary>
    (Node Page, Vector2 Place)[] pages = [];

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
            Kit.TapCatcher(overlay.OnDialogClick).Named("Continue").Hidden().As(out overlay.clickDialog)))
            .Do(_ => overlay.pages = [.. new[] { overlay.bubble, overlay.dialog }.Select(page => (page, page.LocalPosition))]);
    }

    Node TextBubble() => new Follower { CopiesSize = false }.OnNode("Hint").Hidden().As(out textHand).Node.As(out hand).Holding(
        Kit.Sliced("Kit/Bubble",
            Kit.Picture("AvatarCard/Full/Elder_1", 220).At(Anchor.BottomLeft, 0, 20),
            Kit.Paragraph(size: 40).Stretch(new Edges(224, 20, 40, 32)).Aligned(Anchor.Left).As(out handGuideText),
            ContinueSign().At(Anchor.BottomRight, -36, -30).As(out bubbleSign))
            .Sized(960, 190).PoppingIn().Node.As(out bubble));

    Node DialogBox() => new Node("Dialog",
        Kit.Picture("AvatarCard/Full/Elder_1", 400).At(Anchor.TopLeft, 10, 330).Bobbing(5, 2.4f),
        Kit.Panel(
            Kit.Paragraph(size: 46).Stretch(new Edges(72, 72, 72, 64)).As(out dialogText),
            Kit.Chip(Kit.Text("Old Brindlecap", 42), Theme.Red).At(Anchor.TopLeft, 400, 30),
            ContinueSign().At(Anchor.BottomRight, -80, -16).As(out clickText)).Stretch())
        .Sized(1016, 360).At(Anchor.Bottom, 0, 180).PoppingIn().Hidden().As(out dialog);

    static Node ContinueSign() => Kit.Chip(Kit.Text("Tap to continue", 32), Theme.Indigo).Pulsing(0.04f).Hidden().Node;

    // The tip touches the control just inside one of its edges, and the hand lies beside it and inside the window, where it
    // hides the fewest letters. Where controls crowd, it may have to lie on its own control, or be smaller.
    void PlaceFinger(Node target)
    {
        var rect = target.WorldRect;
        var letters = LettersAround(target);
        var (best, bestCost) = ((Poses[0], Vector2.Zero), (true, int.MaxValue, true, float.MaxValue, float.MaxValue, 0));
        for (var order = 0; order < Poses.Length; order++)
        {
            var (way, cost) = Placing(Poses[order], rect, letters, order);
            if (cost.CompareTo(bestCost) < 0)
                (best, bestCost) = (way, cost);
        }

        var (pose, tip) = best;
        finger.LocalScale = pose.Scale * pose.Size;
        finger.Rotation = pose.Turn;
        finger.LocalPosition = tip - rect.Center;
    }

    /// <summary>
    /// Where the tip of a pose touches the control, pushed in from the window's edge, and what that costs, in this order: lying
    /// outside the window, the letters hidden of other controls, being smaller, how much it hides of the control's own letters
    /// (by area, so that a hand on the control's edge beats one over its middle), how far the hand reaches into the control,
    /// and the order of the poses.
    /// </summary>
    static ((Pose, Vector2) Way, (bool, int, bool, float, float, int) Cost) Placing(
        Pose pose, Rect target, List<(Rect Rect, bool IsOwn)> letters, int order)
    {
        var tip = pose.Tip(target);
        var hand = pose.Hand(tip);
        var push = Vector2.Max(Canvas.Bounds.Min - hand.Min, Vector2.Zero)
            + Vector2.Min(Canvas.Bounds.Max - hand.Max, Vector2.Zero);
        var isOutside = push != Vector2.Zero && !target.Contains(tip + push);
        if (!isOutside)
            (tip, hand) = (tip + push, new Rect(hand.Min + push, hand.Max + push));

        var (others, own) = (0, 0f);
        foreach (var (letter, isOwn) in letters)
        {
            var hidden = letter.Intersect(hand);
            if (hidden.IsEmpty)
                continue;
            if (isOwn)
                own += hidden.Width * hidden.Height;
            else
                others++;
        }

        var depth = pose.Reach(target) + Math.Max(Vector2.Dot(push, pose.Pointing), 0);
        return ((pose, tip), (isOutside, others, pose.Size < 1, own, depth, order));
    }

    // From below on the right first, as the hand looks best: at the corner, the middle and the far corner of each edge, then
    // halfway into the control, and then all of that again smaller.
    static readonly Pose[] Poses =
    [
        .. from size in (float[])[1, 0.75f]
           from depth in (float[])[0, 0.5f]
           from along in (float[])[1, 0, -1]
           from turn in (float[])[0, 90]
           from scale in (Vector2[])[new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)]
           select new Pose(turn, scale, size, along, depth),
    ];

    /// <summary>
    /// The letters on screen, and whether they are the control's own. A picture that fills the window beneath the control, a
    /// page's background or a popup's dim, hides or veils the letters beneath it, and a solid panel drawn over letters, such as
    /// a card's buttons over the card's corner, hides those.
    /// </summary>
    List<(Rect, bool)> LettersAround(Node target)
    {
        List<(Rect Rect, bool IsOwn, int At)> letters = [];
        List<(Rect Rect, int At)> solids = [];
        var (isTargetReached, at) = (false, 0);
        foreach (ref readonly var item in drawn.Gather())
        {
            at++;
            var isOwn = item.Drawable.Node.IsWithin(target);
            isTargetReached |= isOwn;
            if (!isTargetReached && item is { Drawable: Image { Color.A: > 0 }, Alpha: > 0 } && item.ScreenRect == Canvas.Bounds)
                letters.Clear();
            if (item is { Drawable: Image { Color.A: >= 1 }, Alpha: >= 1 } && !item.Drawable.Node.IsWithin(Node))
                solids.Add((item.ScreenRect, at));
            if (item is { Drawable: Label { PlainText: not "" } label, Alpha: > 0 }
                && label.LettersIn(item.Rect).Transformed(item.Transform).Intersect(item.Clip) is { IsEmpty: false } rect)
            {
                letters.Add((rect, isOwn, at));
            }
        }

        return
        [
            .. from letter in letters
               where !solids.Exists(solid => solid.At > letter.At && solid.Rect.Intersect(letter.Rect) == letter.Rect)
               select (letter.Rect.Grown(LetterRoom), letter.IsOwn),
        ];
    }

    // A page keeps the place that its template or its guide gives it, unless it would hide what it must leave in sight: the
    // player's heroes, and the control under the hand. Then it moves up or down, by the least that hides none of them and
    // keeps it in the window, or failing that by the least that hides the fewest. Downwards first, as that leads off the
    // board where the heroes stand: while the camera draws back from a fight, the page then slides along below them.
    void PlacePages()
    {
        List<Rect> sights = [.. keptInSight().Select(sight => sight.Grown(SightRoom))];
        if (HandTarget is { } target)
            sights.Add(target.WorldRect.Grown(animationShape.Margin));
        foreach (var (page, place) in pages)
        {
            if (!page.IsActive)
                continue;

            // Where the page's pictures lie when it rests at its place; its parent follows the text's target.
            var rest = page == bubble && textHand.Target is { } textTarget
                ? textTarget.WorldRect.Center + place
                : page.Position - (page.LocalPosition - place);
            var pictures = PicturesAbout(page).ConvertAll(picture => new Rect(picture.Min + rest, picture.Max + rest));
            page.LocalPosition = place + new Vector2(0, Shift(pictures, sights));
        }
    }

    /// <summary>A page's pictures about its pivot, as they lie once it has come in at its full size.</summary>
    static List<Rect> PicturesAbout(Node page)
    {
        Matrix3x2.Invert(page.WorldMatrix, out var toPage);
        return page.GetAllInChildren<Image>(includeInactive: true)
            .ConvertAll(picture => picture.Node.Rect.Transformed(picture.Node.WorldMatrix * toPage));
    }

    static float Shift(List<Rect> pictures, List<Rect> sights)
    {
        if (Hidden(0) == 0)
            return 0;
        var extent = pictures.Aggregate((all, picture) => all.Including(picture.Min).Including(picture.Max));
        var shifts = from picture in pictures
                     from sight in sights
                     where picture.Min.X < sight.Max.X && sight.Min.X < picture.Max.X
                     from shift in (float[])[sight.Max.Y - picture.Min.Y, sight.Min.Y - picture.Max.Y]
                     select shift;
        return shifts.MinBy(shift => (IsOutside(shift), Hidden(shift), shift > 0, Math.Abs(shift)));

        int Hidden(float shift) => sights.Count(sight => pictures.Exists(picture => Moved(picture, shift).Overlaps(sight)));

        bool IsOutside(float shift) => Moved(extent, shift).Intersect(Canvas.Bounds) != Moved(extent, shift);

        static Rect Moved(Rect rect, float shift) => new(rect.Min + new Vector2(0, shift), rect.Max + new Vector2(0, shift));
    }

    /// <summary>How the hand is turned and flipped, and where on the control its tip touches.</summary>
    /// <param name="Turn">Degrees: 0 points up, or down when flipped upside down; 90 points left, or right when flipped.</param>
    /// <param name="Scale">A negative side flips the hand along that axis of its picture.</param>
    /// <param name="Size">A share of the hand's full size.</param>
    /// <param name="Along">From the middle of the edge (0) to the corner that the hand leans to (1), or the other (-1).</param>
    /// <param name="Depth">How far into the control the tip reaches past the edge, as a share of its size.</param>
    readonly record struct Pose(float Turn, Vector2 Scale, float Size, float Along, float Depth)
    {
        Matrix3x2 Turning => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Turn));

        /// <summary>Where the picture lies about its tip, with room for its bobbing, before it is turned.</summary>
        static Rect Picture => new(
            -FingerTip * HandSize - new Vector2(0, HandBob), (Vector2.One - FingerTip) * HandSize + new Vector2(0, HandBob));

        public Vector2 Pointing => Vector2.TransformNormal(Vector2.UnitY, Turning);

        Vector2 Leaning => Vector2.TransformNormal(Vector2.UnitX, Turning);

        /// <summary>How far past the edge into the control the tip reaches.</summary>
        public float Reach(Rect target) => Depth * Vector2.Dot(Vector2.Abs(Pointing), target.Size);

        public Vector2 Tip(Rect target)
        {
            var edge = target.Center - Pointing * Inside(Pointing);
            return edge + Pointing * Reach(target) + Leaning * Along * Inside(Leaning);

            float Inside(Vector2 axis) => Math.Max(Vector2.Dot(Vector2.Abs(axis), target.Size / 2) - TipInset, 0);
        }

        public Rect Hand(Vector2 tip) =>
            Picture.Transformed(Matrix3x2.CreateScale(Size) * Turning * Matrix3x2.CreateTranslation(tip));
    }
}
