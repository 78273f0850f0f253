namespace Brindlecap.Battle;

/// <summary>Sits on the sell zone and tells a dragged unit when the pointer is over it.</summary>
public class Droppable : Component, IHoverHandler
{
    static Draggable? hoveringDraggableUI => Pointer.Dragged?.GetInChildren<Draggable>();

    public void OnPointerEntered() => hoveringDraggableUI?.OnPointerEnter();

    public void OnPointerExited() => hoveringDraggableUI?.OnPointerExit();
}
