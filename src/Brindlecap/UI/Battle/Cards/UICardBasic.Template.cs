namespace Brindlecap.UI;

public sealed partial class UICardBasic
{
    /// <summary>
    /// The tall tile, for <see cref="LoadUIBattle"/>. It fills its parent; the overlay lies between figure and frame.
    /// </summary>
    public static UICardBasic CreateTall(params IEnumerable<SceneObject> overlay)
    {
        var tile = new UICardBasic();
        return tile.On(new Node("Tile", [
            tile.cardBackground = Kit.Sliced("Icon/Card/CardMaskCommon").Stretch(6),
            Kit.Picture(null).Stretch(new Edges(22, 30, 22, 56)).As(out tile.cardIcon),
            .. overlay,
            Kit.Sliced("Icon/Card/CardFrameCommon").Stretch().As(out tile.cardFrame)]).Stretch());
    }

    /// <summary>The square tile, for <see cref="LoadUINormal"/>. It fills its parent.</summary>
    public static UICardBasic CreateSquare()
    {
        var tile = new UICardBasic();
        return tile.On(new Node("Tile",
            Kit.Sliced("Icon/Card/MiniCardFrameCommon").Stretch().As(out tile.cardFrame),
            Kit.Picture(null).Stretch(14).As(out tile.cardIcon)).Stretch());
    }
}
