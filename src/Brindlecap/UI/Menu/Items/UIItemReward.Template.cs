/*
 * Builds the tappable reward tile; with counted false the count label exists but is hidden.
 */
namespace Brindlecap.UI;

public partial class UIItemReward
{
    public static UIItemReward Create(float side = TileSide, bool counted = true)
    {
        var tile = new UIItemReward();
        tile.On(Kit.Tappable(tile.Square(side), tile.OrrinCallback_OnSelectItem));
        tile.itemNumber?.SetActive(counted);
        return tile;
    }
}
