/*
 * Builds the skip-ad tile as a plain square with a name label below.
 */
namespace Brindlecap.UI;

public partial class UIShopSkipAd
{
    public static UIShopSkipAd Create(float side = TileSide)
    {
        var tile = new UIShopSkipAd();
        return tile.On(tile.Square(side).Holding(NameBelow(side).As(out tile.itemName)));
    }
}
