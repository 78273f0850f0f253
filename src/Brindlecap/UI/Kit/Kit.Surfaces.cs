namespace Brindlecap.UI;

// Panels, insets, wells, plates and tiles have no size of their own: give them one, or let Stacked or Lined fit them to
// their children.
public static partial class Kit
{
    /// <summary>How far past its edge a bubble's tail reaches.</summary>
    public const float BubbleTailReach = 36;

    /// <summary>The night wood behind a full screen. It fills its parent and stops the pointer.</summary>
    public static Image Backdrop(params IEnumerable<SceneObject?> children) =>
        Sliced("Kit/Backdrop", children).Stretch().Blocking();

    /// <summary>Darkens and blocks all that is behind it.</summary>
    public static Image Dim() => Image.Solid(Theme.Dim).Named("Dim").Stretch().Blocking();

    /// <summary>Like <see cref="Dim"/>, but for a rounded hole over the given node, through which taps pass.</summary>
    public static Hole Spotlight(SceneObject opening) =>
        new Hole { Color = Theme.Dim, Opening = opening.Node, Edge = Resources.Sprite(PathOf("Kit/Opening")) }
            .OnNode("Dim").Stretch();

    /// <summary>Parchment in a wooden frame. Keep content <see cref="Theme.PanelPadding"/> from its edges.</summary>
    public static Image Panel(params IEnumerable<SceneObject?> children) => Sliced("Kit/Panel", children).Blocking();

    /// <summary>A dark hollow, for light lettering and icons.</summary>
    public static Image Inset(params IEnumerable<SceneObject?> children) => Sliced("Kit/Inset", children);

    /// <summary>A shallow hollow in parchment.</summary>
    public static Image Well(params IEnumerable<SceneObject?> children) => Sliced("Kit/Well", children);

    /// <summary>A raised parchment plate: a row of a list.</summary>
    public static Image Plate(params IEnumerable<SceneObject?> children) => Sliced("Kit/Plate", children);

    /// <summary>A raised, outlined card in any colour.</summary>
    public static Image Tile(Color color, params IEnumerable<SceneObject?> children) =>
        Sliced("Kit/Tile", children).Tinted(color);

    /// <summary>A flat rectangle with round corners.</summary>
    public static Image Shape(Color color, float radius = 24) =>
        Sliced("Kit/Shape").Tinted(color).Do(shape => shape.SliceScale = radius / 48);

    public static Image Disc(Color color, float size) => Picture("Kit/Disc", size).Tinted(color);

    /// <summary>A rounded line around its parent, to mark it as chosen.</summary>
    public static Image Highlight(Color color) => Sliced("Kit/Outline").Tinted(color).Stretch(-8);

    /// <summary>A colour that fades out downwards; turn it by 180 degrees to fade upwards.</summary>
    public static Image Shade(Color color) => Sliced("Kit/Shade").Tinted(color);

    public static Image Divider(float width = 600) => Picture("Kit/Divider").Sized(width, 32).Tinted(Theme.FaintInk);

    public static Image Ribbon(string title, Accent accent = Accent.Red) => Ribbon(Title(title), accent);

    /// <summary>A title on a banner. It comes in every accent but grey.</summary>
    public static Image Ribbon(Label title, Accent accent = Accent.Red)
    {
        // The band is the upper four fifths of the picture, whatever its height.
        title.OneLine().Stretch(new Edges(96, 0)).Node.AnchorMin = new(0, 0.2f);
        return Sliced($"Kit/Ribbon{accent}", title).Named("Ribbon").Sized(720, 150);
    }

    /// <summary>A speech bubble that fits its children. Its tail, the child "Tail", points down from the middle.</summary>
    public static Image Bubble(params IEnumerable<SceneObject?> children) =>
        BubbleBody(children).Holding(BubbleTail().At(Anchor.Bottom, 0, -BubbleTailReach));

    /// <summary>A speech bubble under what it speaks of: its tail points up from its top edge, this far from the right.</summary>
    public static Image BubbleBelow(float tailFromRight, params IEnumerable<SceneObject?> children) =>
        BubbleBody(children).Holding(BubbleTail().Anchored(Anchor.TopRight).Pivoted(Anchor.Bottom)
            .At(-tailFromRight, BubbleTailReach).Rotated(180));

    static Image BubbleBody(IEnumerable<SceneObject?> children) =>
        Sliced("Kit/Bubble", children).Stacked(12, new Edges(44, 32, 44, 44));

    static Image BubbleTail() => Picture("Kit/BubbleTail").Named("Tail").Floating();

    /// <summary>A dim with a panel on it that grows with its content, a column <see cref="Theme.PopupRoom"/> wide.</summary>
    public static Node Popup(string title, params IEnumerable<SceneObject?> content) => Popup(Title(title), content);

    /// <summary>A popup with a close button on its corner, which the caller wires up.</summary>
    public static Node Popup(string title, out Button close, params IEnumerable<SceneObject?> content) =>
        Popup(Title(title), out close, content);

    public static Node Popup(Label title, out Button close, params IEnumerable<SceneObject?> content) =>
        Popup(title, [.. content, CloseButton().At(Anchor.TopRight, 22, 26).Floating().As(out close)]);

    public static Node Popup(Label title, params IEnumerable<SceneObject?> content) => Dimmed(
        Panel(Picture("Kit/Crest").At(Anchor.Top, 0, 140).Floating(), Ribbon(title).At(Anchor.Top, 0, 44).Floating())
            .Holding(content)
            .Sized(Theme.PopupWidth, 0)
            .Stacked(Theme.Margin, new Edges(Theme.PanelPadding, 136, Theme.PanelPadding, 84)));

    /// <summary>A popup of any shape: fills its parent with a dim, on which the content eases in whenever it is shown.</summary>
    public static Node Dimmed(params IEnumerable<SceneObject?> content) =>
        new Node("Popup", Dim().FadingIn(), new Node("Body", content).Stretch().PoppingIn()).Stretch();
}
