namespace Brindlecap.Engine;

// An event goes to the nearest node, from the one that was hit upwards, that has a live handler of its kind, and there to all
// such handlers. Positions are canvas pixels from the bottom left.

public interface IClickHandler
{
    void OnPointerClick();
}

public interface IPressHandler
{
    void OnPointerDown();

    /// <summary>The press is over: released, or turned into a drag of something else.</summary>
    void OnPointerUp();
}

public interface IDragHandler
{
    void OnDragBegan();

    void OnDragMoved(Vector2 delta);

    void OnDragEnded();
}

/// <summary>Also called during a drag, when <see cref="Pointer.Dragged"/> tells what is being carried.</summary>
public interface IHoverHandler
{
    void OnPointerEntered();

    void OnPointerExited();
}

public interface IWheelHandler
{
    /// <summary>Positive is away from the player.</summary>
    void OnWheel(float notches);
}
