namespace Brindlecap.Engine;

/// <summary>An invisible stop for the pointer, the size of its node's rectangle.</summary>
public class HitArea : Drawable
{
    public HitArea() => BlocksPointer = true;

    /// <summary>Gives a node a hit area unless something on it stops the pointer already.</summary>
    internal static void Ensure(Node node)
    {
        if (!node.Components.Any(component => component is Drawable { BlocksPointer: true }))
            node.Add<HitArea>();
    }

    protected internal override void Draw(DrawList list, Rect rect) { }
}
