namespace Brindlecap.Engine;

// y points up. Every node has a rectangle; world objects leave its size at zero, which makes the anchors irrelevant.
public sealed partial class Node
{
    Matrix3x2 world;

    /// <summary>
    /// Whether <see cref="world"/> holds the product of the local matrices up the tree. Where it does not, it does not below
    /// either, since a node's is found through its parent's.
    /// </summary>
    bool isWorldKnown;

    /// <summary>The pivot's offset from its anchor in the parent: for a widget, its anchored position.</summary>
    public Vector2 LocalPosition { get; set { field = value; Moved(); } }

    public Vector2 LocalScale { get; set { field = value; Moved(); } } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set { field = value; Moved(); } }

    /// <summary>A half turn about y: flips the node, its rotation and its children left to right.</summary>
    public bool Mirrored { get; set { field = value; Moved(); } }

    public Vector2 AnchorMin { get; set { field = value; Moved(); } } = Anchor.Center;
    public Vector2 AnchorMax { get; set { field = value; Moved(); } } = Anchor.Center;
    public Vector2 Pivot { get; set { field = value; Moved(); } } = Anchor.Center;

    /// <summary>The size on top of the span between the anchors.</summary>
    public Vector2 SizeDelta { get; set { field = value; Moved(); } }

    public Vector2 Size
    {
        get => SizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Rect => RectOf(Size);

    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    /// <summary>Where the pivot is: in world units, or for a widget in canvas pixels from the bottom left.</summary>
    public Vector2 Position
    {
        get => parent?.ToWorld(LocalPosition + AnchorPoint(parent.Rect)) ?? LocalPosition;
        set => LocalPosition = parent is null ? value : parent.ToLocal(value) - AnchorPoint(parent.Rect);
    }

    /// <summary>The direction of the node's own x axis in the world.</summary>
    public Vector2 Right => Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitX, WorldMatrix));

    /// <summary>Kept from one call to the next until the node, or one above it, is moved, resized or given a parent.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (!isWorldKnown)
            {
                world = parent is null ? LocalMatrix(default) : LocalMatrix(parent.Rect) * parent.WorldMatrix;
                isWorldKnown = true;
            }

            return world;
        }
    }

    Vector2 AnchorSpan => AnchorMin == AnchorMax || parent is null ? default : (AnchorMax - AnchorMin) * parent.Size;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    public void CopyPlacement(Node other)
    {
        LocalPosition = other.LocalPosition;
        LocalScale = other.LocalScale;
        Rotation = other.Rotation;
        Mirrored = other.Mirrored;
        AnchorMin = other.AnchorMin;
        AnchorMax = other.AnchorMax;
        Pivot = other.Pivot;
        SizeDelta = other.SizeDelta;
    }

    internal Rect RectIn(Rect parentRect) => RectOf(SizeDelta + (AnchorMax - AnchorMin) * parentRect.Size);

    internal Matrix3x2 LocalMatrix(Rect parentRect)
    {
        var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
        var flip = Mirrored ? -1 : 1;
        var origin = LocalPosition + AnchorPoint(parentRect);
        var scale = LocalScale;
        return new Matrix3x2(cos * scale.X * flip, sin * scale.X, -sin * scale.Y * flip, cos * scale.Y, origin.X, origin.Y);
    }

    /// <summary>Forgets the world matrices of the node and of all below it, whose places follow it.</summary>
    void Moved()
    {
        if (!isWorldKnown)
            return;
        isWorldKnown = false;
        foreach (var child in Children)
            child.Moved();
    }

    Rect RectOf(Vector2 size) => new(-Pivot * size, (Vector2.One - Pivot) * size);

    internal Vector2 AnchorPoint(Rect parentRect) =>
        parentRect.Min + (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * parentRect.Size;
}
