namespace Brindlecap.Engine;

/// <summary>An orthographic view of the world, centred on its node.</summary>
public sealed class Camera : Component
{
    /// <summary>The size at which one pixel of a sprite is one pixel of the canvas.</summary>
    public const float NaturalSize = Canvas.Height / 2 / Sprite.PixelsPerUnit;

    static readonly List<Camera> Live = [];

    /// <summary>The camera that was enabled last.</summary>
    public static Camera? Main => Live.Count > 0 ? Live[^1] : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = NaturalSize;

    /// <summary>What the camera sees, in world units.</summary>
    public Rect View => Rect.Around(Node.Position, Canvas.Bounds.Size * 2 * Size / Canvas.Height);

    internal static Matrix3x2 MainMatrix => Main?.Matrix ?? MatrixOf(default, NaturalSize);

    Matrix3x2 Matrix => MatrixOf(Node.Position, Size);

    /// <summary>To canvas pixels, which is also the position of a widget over that point.</summary>
    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, Matrix);

    public Vector2 ScreenToWorld(Vector2 screen) => View.Min + screen / Canvas.Bounds.Size * View.Size;

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    static Matrix3x2 MatrixOf(Vector2 position, float size) =>
        Matrix3x2.CreateTranslation(-position)
        * Matrix3x2.CreateScale(Canvas.Height / 2 / size)
        * Matrix3x2.CreateTranslation(Canvas.Bounds.Center);
}
