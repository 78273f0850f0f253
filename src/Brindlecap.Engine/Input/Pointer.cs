namespace Brindlecap.Engine;

/// <summary>
/// The mouse as a finger. The host queues what happens; the loop delivers it, so no click is too fast to count.
/// </summary>
public static class Pointer
{
    /// <summary>How far, in canvas pixels, a press must move to become a drag.</summary>
    public const float DragThreshold = 16;

    enum Kind { Move, Down, Up, Wheel }

    static readonly Queue<(Kind Kind, Vector2 Position, float Notches)> Events = [];
    static readonly DrawOrder Order = new();
    static Node? pressed;
    static Node? clickable;
    static Node? draggable;
    static Node? hovered;

    /// <summary>Canvas pixels from the bottom left.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>Where the current or last press began.</summary>
    public static Vector2 PressPosition { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>True for the one frame in which a press began. Its click comes in a later frame.</summary>
    public static bool WentDown { get; private set; }

    /// <summary>The node whose drag handlers are being called.</summary>
    public static Node? Dragged { get; private set; }

    public static void QueueMove(Vector2 position) => Events.Enqueue((Kind.Move, position, 0));

    public static void QueueDown(Vector2 position) => Events.Enqueue((Kind.Down, position, 0));

    public static void QueueUp(Vector2 position) => Events.Enqueue((Kind.Up, position, 0));

    public static void QueueWheel(Vector2 position, float notches) => Events.Enqueue((Kind.Wheel, position, notches));

    /// <summary>The node that stops the pointer at a point.</summary>
    public static Node? HitTest(Vector2 position) => Order.HitTest(position)?.Node;

    /// <summary>The node that would get an event of a kind when the given one is hit.</summary>
    public static Node? Receiver<T>(Node? hit) where T : class =>
        hit is null || hit.Components.Any(component => component is T && component.IsLive) ? hit : Receiver<T>(hit.Parent);

    internal static void RunFrame()
    {
        WentDown = false;
        if (Events.Count == 0 && IsDown)
            Hover();

        // A press or a release ends the frame's share, so the game answers each before the next arrives.
        while (Events.TryDequeue(out var next))
        {
            Move(next.Position);
            if (next.Kind == Kind.Wheel)
                Turn(next.Notches);
            else if (next.Kind == Kind.Down)
                Press();
            else if (next.Kind == Kind.Up)
                Release();
            if (next.Kind is Kind.Down or Kind.Up)
                break;
        }
    }

    internal static void Reset()
    {
        Events.Clear();
        pressed = clickable = draggable = hovered = Dragged = null;
        IsDown = false;
        WentDown = false;
        Position = default;
    }

    static void Turn(float notches) =>
        Send<IWheelHandler>(Receiver<IWheelHandler>(HitTest(Position)), handler => handler.OnWheel(notches));

    static void Press()
    {
        if (IsDown)
            return;
        IsDown = true;
        WentDown = true;
        PressPosition = Position;
        var hit = HitTest(Position);
        pressed = Receiver<IPressHandler>(hit);
        clickable = Receiver<IClickHandler>(hit);
        draggable = Receiver<IDragHandler>(hit);
        Hover();
        Send<IPressHandler>(pressed, handler => handler.OnPointerDown());
    }

    static void Move(Vector2 position)
    {
        var delta = position - Position;
        Position = position;
        if (!IsDown || delta == default)
            return;

        if (Dragged is null && draggable is not null && Vector2.Distance(position, PressPosition) > DragThreshold)
        {
            Dragged = draggable;
            clickable = null;
            delta = position - PressPosition;
            if (pressed != Dragged)
                EndPress();

            // The drag begins where the press did, so what is carried stays under the same spot of the pointer.
            Position = PressPosition;
            Send<IDragHandler>(Dragged, handler => handler.OnDragBegan());
            Position = position;
        }

        Send<IDragHandler>(Dragged, handler => handler.OnDragMoved(delta));
        Hover();
    }

    static void Release()
    {
        if (!IsDown)
            return;
        IsDown = false;
        var clicked = clickable == Receiver<IClickHandler>(HitTest(Position)) ? clickable : null;
        EndPress();
        Send<IClickHandler>(clicked, handler => handler.OnPointerClick());
        Send<IDragHandler>(Dragged, handler => handler.OnDragEnded());
        clickable = draggable = Dragged = null;
        Hover();
    }

    static void EndPress()
    {
        Send<IPressHandler>(pressed, handler => handler.OnPointerUp());
        pressed = null;
    }

    // A finger is over something only while it touches.
    static void Hover()
    {
        var (before, now) = (hovered, IsDown ? Receiver<IHoverHandler>(HitTest(Position)) : null);
        if (now == before)
            return;
        hovered = now;
        Send<IHoverHandler>(before, handler => handler.OnPointerExited());
        Send<IHoverHandler>(now, handler => handler.OnPointerEntered());
    }

    static void Send<T>(Node? node, Action<T> message) where T : class
    {
        foreach (var component in node?.Components ?? [])
        {
            if (component is T handler && component.IsLive)
                Log.Guard(handler, message);
        }
    }
}
