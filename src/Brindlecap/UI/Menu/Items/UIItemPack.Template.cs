/*
 * Supplies the parts that tiles of this family are assembled from, filling the base's fields while
 * building.
 */
namespace Brindlecap.UI;

public partial class UIItemPack
{
    /// <summary>
    /// Also the side at which the frame's slices have scale 1; a tile of 80 gets 0.5.
    /// </summary>
    protected const float TileSide = 160;

    /// <summary>A framed icon with its count in the corner.</summary>
    protected Image Square(float side, SceneObject? backing = null) => Kit.Sliced("Icon/Item/ItemFrameCommon",
            backing,
            Kit.Picture(null).Named("Icon").Stretch(side * 0.14f).As(out itemIcon),
            Count(Math.Max(Theme.TextSize, side * 0.25f), side).At(Anchor.Bottom, 0, side * 0.05f))
        .Named("Tile").Sized(side).Do(frame => frame.SliceScale = side / TileSide).As(out cardFrame);

    protected Label Count(float size, float room) => Kit.Text("", size).Named("Count").Sized(room * 0.88f, size * 1.2f)
        .Aligned(Anchor.Right).OneLine().As(out itemNumber);

    /// <summary>
    /// Hangs below the tile's bottom edge, outside the size of the tile.
    /// </summary>
    protected static Label NameBelow(float width) =>
        Kit.Text("", 30).Named("Name").Sized(width * 1.3f, 40).At(Anchor.Bottom, 0, -44);
}
