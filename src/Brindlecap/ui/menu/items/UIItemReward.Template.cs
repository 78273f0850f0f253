/*
 * Builds a square tile that calls OrrinCallback_OnSelectItem when it is tapped.
 */
namespace Brindlecap.UI;

public partial class UIItemReward
{
    public static UIItemReward Create(float side = TileSide)
    {
        var tile = new UIItemReward();
        return tile.On(Kit.Tappable(tile.Square(side), tile.OrrinCallback_OnSelectItem));
    }
}
