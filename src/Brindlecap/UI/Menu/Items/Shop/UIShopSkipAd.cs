using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The tickets of a skip-ad offer.</summary>
public sealed partial class UIShopSkipAd : UIItemPack
{
    Label itemName = null!;

    public override void Load(ItemPack pack)
    {
        DrawShopGoods(pack, itemName, mini: false);
        DrawCount(pack.number);
    }
}
