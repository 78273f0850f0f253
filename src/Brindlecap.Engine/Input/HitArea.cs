namespace Brindlecap.Engine;

/// <summary>An invisible stop for the pointer, the size of its node's rectangle.</summary>
public class HitArea : Drawable
{
    public HitArea() => BlocksPointer = true;

    protected internal override void Draw(DrawList list, Rect rect) { }
}
