namespace Brindlecap.Engine;

/// <summary>Keeps a node out of the layout of its parent.</summary>
public sealed class IgnoresLayout : Component;

/// <summary>
/// Places its node's active children, in their order, at the end of every frame. It leaves out those that fill the node, such
/// as a background, and those marked <see cref="IgnoresLayout"/>. A side of the node that starts at zero follows the content.
/// </summary>
public abstract class Layout : Component
{
    readonly List<Node> items = [];

    public Edges Padding { get; set; }

    /// <summary>Where the content sits in the room that is left over: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Unless set, decided by whether the width is zero at the first layout.</summary>
    public bool? FitsWidth { get; set; }

    /// <summary>Unless set, decided by whether the height is zero at the first layout.</summary>
    public bool? FitsHeight { get; set; }

    /// <summary>Lays out now, with the layouts directly inside, for code that must read the result.</summary>
    public void Rebuild()
    {
        items.Clear();
        foreach (var child in Node.Children)
        {
            if (!child.ActiveSelf)
                continue;
            if (child.Get<Layout>() is { Enabled: true } inner)
                inner.Rebuild();
            if (child.AnchorMax - child.AnchorMin != Vector2.One && child.Get<IgnoresLayout>() is null)
                items.Add(child);
        }

        var content = Measure(items);
        if (FitsWidth ??= Node.SizeDelta.X == 0 && !Spans(Node, Axis.Horizontal))
            Node.Width = content.X + Padding.Total.X;
        if (FitsHeight ??= Node.SizeDelta.Y == 0 && !Spans(Node, Axis.Vertical))
            Node.Height = content.Y + Padding.Total.Y;

        var (min, max) = Node.Rect;
        var room = new Rect(min + new Vector2(Padding.Left, Padding.Bottom), max - new Vector2(Padding.Right, Padding.Top));
        Arrange(items, room, content);
    }

    /// <summary>The size of all the items together.</summary>
    protected abstract Vector2 Measure(List<Node> items);

    protected abstract void Arrange(List<Node> items, Rect room, Vector2 content);

    /// <summary>Whether the node takes that side's length from its parent.</summary>
    protected static bool Spans(Node node, Axis axis) => node.AnchorMin[(int)axis] != node.AnchorMax[(int)axis];

    protected static Vector2 SizeOf(Node item) => item.Get<Label>()?.Extent(item.Rect).Size ?? item.Size;

    /// <summary>The bottom left corner of something of a size that is aligned in the room.</summary>
    protected Vector2 Aligned(Rect room, Vector2 size) => room.Min + (room.Size - size) * Alignment;

    protected void Place(Node item, Vector2 bottomLeft, Vector2 size) =>
        item.LocalPosition = bottomLeft + item.Pivot * size - item.AnchorPoint(Node.Rect);

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame()
    {
        if (Node.Parent?.Get<Layout>() is not { IsLive: true })
            Rebuild();
    }
}
