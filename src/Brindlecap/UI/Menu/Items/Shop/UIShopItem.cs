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
}
