using System.Runtime.InteropServices;

namespace Brindlecap.Engine;

/// <summary>A drawable with all that it inherits from the tree.</summary>
/// <param name="Transform">From the space of its node to canvas pixels.</param>
public record struct Placed(Drawable Drawable, Matrix3x2 Transform, Rect Rect, Rect Clip, float Alpha, bool Grey, bool Hittable)
{
    /// <summary>What can be seen of its rectangle, in canvas pixels.</summary>
    public readonly Rect ScreenRect => Drawable.Extent(Rect).Transformed(Transform).Intersect(Clip);
}

/// <summary>
/// Flattens the scenes into their live drawables, back to front. Drawing and hit tests share it, so they agree.
/// </summary>
public sealed class DrawOrder
{
    readonly List<Placed> placed = [];
    readonly List<Placed> inOrder = [];

    // The order of each drawable, and below it the drawable's place in the tree, which keeps ties as the tree has them.
    readonly List<long> keys = [];

    public ReadOnlySpan<Placed> Gather()
    {
        placed.Clear();
        keys.Clear();
        var root = new Inherited { Transform = Matrix3x2.Identity, View = Camera.MainMatrix, Clip = Canvas.Bounds, Alpha = 1 };
        foreach (var scene in Scenes.Loaded)
            Visit(scene.Root, root);

        // Only the keys are sorted: swapping the drawables themselves, large structs, took most of the sorting's time.
        var sortedKeys = CollectionsMarshal.AsSpan(keys);
        sortedKeys.Sort();
        CollectionsMarshal.SetCount(inOrder, placed.Count);
        var all = CollectionsMarshal.AsSpan(placed);
        var sorted = CollectionsMarshal.AsSpan(inOrder);
        for (var i = 0; i < sorted.Length; i++)
            sorted[i] = all[(int)(uint)sortedKeys[i]];
        return sorted;
    }

    /// <summary>The frontmost drawable that stops the pointer at a point of the canvas.</summary>
    public Drawable? HitTest(Vector2 point) => HitTest(Gather(), point);

    /// <summary>For many tests against one gathering.</summary>
    public static Drawable? HitTest(ReadOnlySpan<Placed> all, Vector2 point)
    {
        for (var i = all.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref all[i];
            if (item is { Hittable: true, Drawable.BlocksPointer: true } && item.Clip.Contains(point)
                && Matrix3x2.Invert(item.Transform, out var inverse)
                && item.Drawable.Contains(Vector2.Transform(point, inverse), item.Rect))
            {
                return item.Drawable;
            }
        }

        return null;
    }

    void Visit(Node node, Inherited state)
    {
        state.Transform = node.LocalMatrix(state.Rect) * state.Transform;
        state.Rect = node.RectIn(state.Rect);
        foreach (var component in node.Components)
        {
            if (component.IsLive)
                state.Apply(component);
        }

        foreach (var component in node.Components)
        {
            if (component is not Drawable { IsLive: true } drawable)
                continue;
            var order = (state.OverScreen ? 2L << 24 : state.OnScreen ? 1L << 24 : 0) + (state.Layer ?? drawable.Order);
            keys.Add(order << 32 | (uint)placed.Count);
            var transform = state.Transform * state.View;
            placed.Add(new(drawable, transform, state.Rect, state.Clip, state.Alpha, state.Grey, !state.Passive));
        }

        foreach (var child in node.Children)
        {
            if (child.IsActive)
                Visit(child, state);
        }
    }

    struct Inherited
    {
        public Matrix3x2 Transform, View;
        public Rect Rect, Clip;
        public float Alpha;
        public int? Layer;
        public bool OnScreen, OverScreen, Grey, Passive;

        public void Apply(Component component)
        {
            switch (component)
            {
                case Canvas canvas:
                    if (Layer is null && !canvas.InWorld)
                    {
                        OnScreen = true;
                        View = Matrix3x2.Identity;
                    }

                    OverScreen |= canvas is { InWorld: true, OverScreen: true } && !OnScreen;
                    Layer = (Layer ?? 0) + canvas.Order;
                    break;
                case Group group:
                    Alpha *= group.Alpha;
                    Passive |= !group.BlocksPointer;
                    break;
                case Greyscale:
                    Grey = true;
                    break;
                case Mask:
                    Clip = Clip.Intersect(Rect.Transformed(Transform * View));
                    break;
            }
        }
    }
}
