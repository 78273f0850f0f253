namespace Brindlecap.Engine;

/// <summary>Lets taps and drags set the slider on its node. A bar without one leaves them to the list that it lies in.</summary>
public sealed class SliderGrip : Control, IDragHandler
{
    void IDragHandler.OnDragBegan() { }

    void IDragHandler.OnDragMoved(Vector2 delta)
    {
        if (Interactable)
            OnTapped();
    }

    void IDragHandler.OnDragEnded() { }

    protected override void OnTapped()
    {
        var slider = Node.Require<Slider>();
        var track = slider.Fill.Node.WorldRect;
        slider.Value = (Pointer.Position.X - track.Min.X) / track.Width;
    }
}
