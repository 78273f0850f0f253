namespace Brindlecap.Engine;

/// <summary>The side from which a partly filled image grows.</summary>
public enum FillOrigin { Left, Right, Bottom, Top }

/// <summary>A sprite over its node's rectangle, nine-sliced if it has borders. Without a sprite, a solid colour.</summary>
public sealed class Image : Drawable
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the whole picture into the rectangle, unstretched. With no sprite, it then shows nothing.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>The factor on the borders of a nine-slice. They also shrink by themselves where they would not fit.</summary>
    public float SliceScale { get; set; } = 1;

    /// <summary>The share that shows, from 0 to 1. A plain picture is cut off; a nine-slice keeps both its ends.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Adds light in place of covering.</summary>
    public bool Additive { get; set; }

    /// <summary>The sprite's shape without its dark lines, filled with the colour.</summary>
    public bool Stencil { get; set; }

    Paint Paint => new(Color) { Additive = Additive, Stencil = Stencil };

    /// <summary>An image on a node of its own, at its natural size, for a picture that must exist.</summary>
    public static Image Of(string path)
    {
        var sprite = Resources.Sprite(path) ?? throw new ArgumentException($"There is no picture '{path}'.");
        return new Image { Sprite = sprite }.OnNode(sprite.Name).Sized(sprite.Size.X, sprite.Size.Y);
    }

    public static Image Solid(Color color) => new Image { Color = color }.OnNode("Solid");

    protected internal override void Draw(DrawList list, Rect rect)
    {
        if (rect.IsEmpty || (KeepsAspect && Sprite is null))
            return;
        var sprite = Sprite ?? Sprite.White;
        if (KeepsAspect)
            rect = Rect.Around(rect.Center, sprite.Size * Math.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y));

        var part = FillOrigin switch
        {
            FillOrigin.Left => new Rect(0, 0, FillAmount, 1),
            FillOrigin.Right => new Rect(1 - FillAmount, 0, FillAmount, 1),
            FillOrigin.Bottom => new Rect(0, 0, 1, FillAmount),
            _ => new Rect(0, 1 - FillAmount, 1, FillAmount),
        };
        var target = new Rect(rect.Min + part.Min * rect.Size, rect.Min + part.Max * rect.Size);
        if (KeepsAspect || sprite.Slice == default)
        {
            var corner = new Vector2(part.Min.X, 1 - part.Max.Y) * sprite.Size;
            list.Add(sprite, new Rect(corner, corner + part.Size * sprite.Size), target, Paint);
        }
        else
        {
            var room = rect.Size / sprite.Slice.Total;
            list.AddSliced(sprite, target, Paint, Math.Min(SliceScale, Math.Min(room.X, room.Y)));
        }
    }
}
