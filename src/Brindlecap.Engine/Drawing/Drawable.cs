namespace Brindlecap.Engine;

/// <summary>
/// A component that is seen, hit by the pointer, or both. Under a <see cref="Canvas"/> drawables appear in the order of the
/// tree; in the world, by <see cref="Order"/>.
/// </summary>
public abstract class Drawable : Component
{
    /// <summary>Multiplies the picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>In the world, higher draws in front. Ignored under a canvas.</summary>
    public int Order { get; set; }

    /// <summary>Whether the pointer stops here, however transparent the picture.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Adds this drawable's pictures, in the space of its node, whose rectangle is given.</summary>
    protected internal abstract void Draw(DrawList list, Rect rect);

    /// <summary>The room that it takes, given its node's rectangle.</summary>
    protected internal virtual Rect Extent(Rect rect) => rect;

    /// <summary>Whether a point in the node's space lies on this drawable.</summary>
    protected internal virtual bool Contains(Vector2 point, Rect rect) => Extent(rect).Contains(point);
}
