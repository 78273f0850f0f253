/*
 * Builds the shop tile and its subclass's through one generic helper, which fills the fields of
 * whatever instance the caller passes in.
 */
namespace Brindlecap.UI;

public partial class UIShopItem
{
    public static UIShopItem Create(float side = TileSide, bool named = true) => Dress(new UIShopItem(), side, named);

    protected static T Dress<T>(T tile, float side, bool named) where T : UIShopItem => tile.On(
        tile.Square(side, Kit.Sliced("Icon/Card/CardMaskCommon").Stretch(side * 0.08f).As(out tile.cardMask))
            .Holding(named ? NameBelow(side).As(out tile.itemName) : null));
}
