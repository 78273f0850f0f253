namespace Brindlecap.Engine;

public enum Axis { Horizontal, Vertical }

/// <summary>A window on longer content, moved by drags, flicks and the wheel, also while the clock stands still.</summary>
public class ScrollView : Component, IDragHandler, IPressHandler, IWheelHandler
{
    const float WheelStep = 140;
    const float RestingSpeed = 10;

    // Shares for each frame.
    const float SpeedKept = 0.955f;
    const float SpringBack = 0.2f;
    const float SpeedSmoothing = 0.4f;

    /// <summary>The share of a drag that counts beyond either end.</summary>
    const float OverscrollGive = 0.35f;

    bool dragging;
    float draggedThisFrame;
    float speed;

    // Content that fits cannot move, but a position that is set must still read back.
    float progressWhileFitting;

    public Axis Axis { get; private set; }

    public Node Content { get; private set; } = null!;

    /// <summary>How far the content has moved from its top or left end.</summary>
    public float Offset
    {
        get => Axis == Axis.Vertical ? Content.LocalPosition.Y : 0 - Content.LocalPosition.X;
        set
        {
            Content.Get<Layout>()?.Rebuild();
            speed = 0;
            Move(Math.Clamp(value, 0, MaxOffset));
        }
    }

    public float MaxOffset => Math.Max(0, Along(Content.Size) - Along(Node.Size));

    /// <summary>From 0 at the bottom or left to 1 at the top or right.</summary>
    public float NormalizedPosition
    {
        get => Upright(MaxOffset > 0 ? Math.Clamp(Offset / MaxOffset, 0, 1) : progressWhileFitting);
        set
        {
            Content.Get<Layout>()?.Rebuild();
            progressWhileFitting = Upright(Math.Clamp(value, 0, 1));
            Offset = progressWhileFitting * MaxOffset;
        }
    }

    /// <summary>A view on a node of its own. The content spans it crosswise and keeps its own length.</summary>
    public static ScrollView Of(SceneObject content, Axis axis = Axis.Vertical) => Mount(new ScrollView(), content.Node, axis);

    void IPressHandler.OnPointerDown() => speed = 0;

    void IPressHandler.OnPointerUp() { }

    void IDragHandler.OnDragBegan()
    {
        dragging = true;
        speed = 0;
    }

    void IDragHandler.OnDragMoved(Vector2 delta)
    {
        var local = Node.ToLocal(delta) - Node.ToLocal(default);
        var step = Along(local with { X = -local.X });
        var inside = Math.Clamp(Offset + step, Math.Min(Offset, 0), Math.Max(Offset, MaxOffset)) - Offset;
        draggedThisFrame += step;
        Move(Offset + inside + (step - inside) * OverscrollGive);
    }

    void IDragHandler.OnDragEnded() => dragging = false;

    void IWheelHandler.OnWheel(float notches) => Offset -= notches * WheelStep;

    private protected static T Mount<T>(T view, Node content, Axis axis) where T : ScrollView
    {
        view.Axis = axis;
        view.Content = content;
        view.Pin(content, view.Along(content.SizeDelta));
        content.Pivot = axis == Axis.Vertical ? Anchor.Top : Anchor.Left;
        content.LocalPosition = default;
        return view.OnNode("Scroll").With(new Mask(), new HitArea()).Holding(content);
    }

    /// <summary>Anchors a node to the starting edge of its parent, spanning it crosswise.</summary>
    private protected void Pin(Node node, float length) =>
        (node.AnchorMin, node.AnchorMax, node.SizeDelta) = Axis == Axis.Vertical
            ? (Anchor.TopLeft, Anchor.TopRight, new Vector2(0, length))
            : (Anchor.BottomLeft, Anchor.TopLeft, new Vector2(length, 0));

    private protected float Along(Vector2 vector) => vector[(int)Axis];

    private protected virtual void Move(float offset) =>
        Content.LocalPosition = Axis == Axis.Vertical ? new(0, offset) : new(-offset, 0);

    protected override void OnLateFrame()
    {
        if (dragging || draggedThisFrame != 0)
        {
            speed = float.Lerp(speed, draggedThisFrame / Clock.UnscaledDelta, SpeedSmoothing);
            draggedThisFrame = 0;
            return;
        }

        var end = Math.Clamp(Offset, 0, MaxOffset);
        var beyond = Offset - end;
        speed = Math.Abs(speed) < RestingSpeed ? 0 : speed * (beyond == 0 ? SpeedKept : SpeedKept / 2);
        Move(end + (Math.Abs(beyond) < 1 ? 0 : beyond * (1 - SpringBack)) + speed * Clock.UnscaledDelta);
    }

    protected override void OnDisabled()
    {
        dragging = false;
        draggedThisFrame = 0;
        speed = 0;
    }

    float Upright(float share) => Axis == Axis.Vertical ? 1 - share : share;
}
