namespace Brindlecap.Engine;

/// <summary>
/// A straight line between two points of the world: solid, or a sprite repeated along it like the links of a chain.
/// </summary>
public sealed class Line : Drawable
{
    public Vector2 From { get; set; }
    public Vector2 To { get; set; }
    public float Thickness { get; set; } = 0.04f;
    public Sprite? Link { get; set; }

    protected internal override void Draw(DrawList list, Rect rect)
    {
        var start = Node.ToLocal(From);
        var span = Node.ToLocal(To) - start;
        var length = span.Length();
        var sprite = Link ?? Sprite.White;
        var count = Link is null ? 1 : Math.Max(1, (int)MathF.Round(length / Thickness * sprite.Size.Y / sprite.Size.X));
        var link = Matrix3x2.CreateScale(new Vector2(length / count, Thickness) / sprite.Size)
            * Matrix3x2.CreateRotation(MathF.Atan2(span.Y, span.X));
        for (var i = 0; i < count; i++)
            list.Add(sprite, link * Matrix3x2.CreateTranslation(start + span * (i + 0.5f) / count), Color);
    }
}
