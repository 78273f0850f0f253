/*
 * Shows a hero card from the player's own record of it, so the pack supplies only the id and the
 * count.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The small tile of a hero card.</summary>
public sealed partial class UICardPack : UIItemPack
{
    Label itemName = null!;
    Image cardBackground = null!;
    Image cardClassIcon = null!;
    Label cardMeat = null!;

    public override void Load(ItemPackData pack)
    {
        // A tap reports this field, and the base Load that would set it is not called.
        itemPack = pack;
        var card = OwnedCard(pack.itemId);
        DrawSmallCard(card, itemName, cardBackground);
        UIManager.Instance.GetIconClass(cardClassIcon, card.UnitClass);
        cardMeat.Text = TextPopupHelper.meatIcon + card.MeatCost;
        DrawCount(pack.number);
    }

    public override void SetGreyScale(bool isGrey) =>
        Node.GetAllInChildren<Greyscale>(includeInactive: true).ForEach(effect => effect.Enabled = isGrey);
}
