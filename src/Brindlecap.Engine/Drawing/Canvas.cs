namespace Brindlecap.Engine;

/// <summary>
/// Draws its branch as one layer, in the order of the tree. Screen layers cover the world; among themselves, and among the
/// drawables of the world, layers sort by <see cref="Order"/>. A canvas inside another lifts its branch while it is enabled.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>For a canvas inside another: on top of that one's order.</summary>
    public int Order { get; set; }

    /// <summary>Seen through the camera, in world units. A canvas inside another is where that one is.</summary>
    public bool InWorld { get; init; }

    /// <summary>For a canvas in the world: drawn over the screen's layers, as what a finger carries is.</summary>
    public bool OverScreen { get; init; }

    /// <summary>A node that fills the window. Its ancestors must stay at the origin, unscaled.</summary>
    public static Canvas Screen(string name, int order, params IEnumerable<SceneObject?> children) =>
        new Canvas { Order = order }.On(new Node(name, children).Sized(Width, Height).At(Width / 2, Height / 2));
}
