namespace Brindlecap.Engine;

/// <summary>A picture that can be rasterised at any scale. Its own coordinates are pixels from the top left, y down.</summary>
public abstract class Sprite(string path, Vector2 size)
{
    /// <summary>In the world, this many of a sprite's pixels make one unit.</summary>
    public const float PixelsPerUnit = 256;

    /// <summary>Plain white, for solid fills.</summary>
    public static Sprite White { get; } = new Solid();

    public string Path { get; } = path;

    public string Name { get; } = System.IO.Path.GetFileName(path);

    public Vector2 Size { get; } = size;

    /// <summary>The point that sits on a renderer's node.</summary>
    public Vector2 Pivot { get; init; } = size / 2;

    /// <summary>The borders that keep their size when the sprite is stretched.</summary>
    public Edges Slice { get; init; }

    /// <summary>
    /// The share of the pixels that it covers at which the sprite is rasterised. Soft light, such as a glow, looks the same
    /// rasterised at half the size and drawn stretched, in a quarter of the memory.
    /// </summary>
    public float Fineness { get; init; } = 1;

    public Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>Whether an unturned copy should be moved onto whole pixels, as lettering must to stay sharp.</summary>
    public virtual bool SnapsToPixels => false;

    /// <summary>
    /// The same picture at other sizes, each with its size in proportion to its own: one of them, scaled, may stand in for a
    /// moment while this one is rasterised.
    /// </summary>
    public virtual IEnumerable<Sprite> Kin => [];

    /// <summary>
    /// Pictures much like this one but not in proportion to it, such as a letter with another rim: one may stand in for a
    /// moment where no kin is ready.
    /// </summary>
    public virtual IEnumerable<Sprite> Cousins => [];

    /// <summary>
    /// The length by which kin and cousins are scaled to this sprite: by the ratio of this one's to theirs, about the pivots,
    /// their pictures lie over its own. Its height, or a letter's em, which its rim does not change.
    /// </summary>
    public virtual float Measure => Size.Y;

    /// <summary>
    /// Renders the whole picture at <paramref name="scale"/> pixels to each of its own. Callable from any thread.
    /// </summary>
    public abstract Bitmap Rasterize(float scale);

    /// <summary>
    /// The same, its pixels in room that the caller lends, of at least the bytes asked for, and may lend again once done with
    /// the picture: a thread that rasterises all the art then leaves no garbage behind. A sprite that cannot draw into it
    /// takes its own.
    /// </summary>
    public virtual Bitmap Rasterize(float scale, Func<int, byte[]> room) => Rasterize(scale);

    /// <summary>
    /// The same, its pixels handed to <paramref name="take"/> for as long as it runs: a drawing's are read where they were
    /// drawn, outside the managed heap, with no copy. Others are drawn into the room lent.
    /// </summary>
    public virtual T Rasterize<T>(float scale, Func<int, byte[]> room, PixelsTaker<T> take) =>
        take(Rasterize(scale, room).Rows);

    public override string ToString() => Path;

    sealed class Solid() : Sprite("White", new Vector2(8))
    {
        public override Bitmap Rasterize(float scale)
        {
            var bitmap = new Bitmap(8, 8, Bounds);
            Array.Fill(bitmap.Pixels, byte.MaxValue);
            return bitmap;
        }
    }
}
