namespace Brindlecap.Engine;

/// <summary>A sprite in the world, at its natural size, with its pivot on the node.</summary>
public sealed class SpriteRenderer : Drawable
{
    public Sprite? Sprite { get; set; }

    /// <summary>Adds light in place of covering.</summary>
    public bool Additive { get; set; }

    /// <summary>A renderer on a node of its own, for a picture that must exist.</summary>
    public static SpriteRenderer Of(string path, int order = 0)
    {
        var sprite = Resources.Sprite(path) ?? throw new ArgumentException($"There is no picture '{path}'.");
        return new SpriteRenderer { Sprite = sprite, Order = order }.OnNode(sprite.Name);
    }

    protected internal override void Draw(DrawList list, Rect rect)
    {
        if (Sprite is not null)
            list.Add(Sprite, Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit), new Paint(Color) { Additive = Additive });
    }
}
