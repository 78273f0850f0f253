using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The goods of a shop offer.</summary>
public partial class UIShopItem : UIItemPack
{
    Image? cardMask;
    Label? itemName;

    public override void Load(ItemPack pack)
    {
        var isCard = pack.itemClass == ItemClass.Card;
        if (isCard)
            DrawSmallCard(OwnedCard(pack.itemId), itemName, cardMask);
        else
            DrawShopGoods(pack, itemName, mini: true);
        cardMask?.Enabled = isCard;
        DrawCount(pack.number);
    }

    /// <summary>Says in place of the name how much of the goods the player can take, where that is less than all.</summary>
    public void ShowFit(ItemPack pack, int fits)
    {
        var name = OrrinUtils.GetItemName(pack.itemClass, pack.itemId);
        itemName?.Text = fits >= pack.number ? name : fits <= 0 ? $"{name} full" : $"Only {fits} fit";
    }
}
