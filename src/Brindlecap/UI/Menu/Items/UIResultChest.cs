/*
 * Draws one entry of an opened chest and offers a reroll where it is a card. A tap on the button
 * hands itemPack to the UIManager callback, whose listeners carry out the exchange.
 */
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>A tile of an opened chest's contents. A card can be exchanged for another, for reroll tickets.</summary>
public sealed partial class UIResultChest : UIItemPack
{
    const int HighestRerollCost = 9_999_999;

    Label itemName = null!;
    Image cardBackground = null!;
    Button reroll = null!;
    Label rerollText = null!;
    Greyscale rerollEffect = null!;

    Node RerollHolder => reroll.Node.Parent!;

    public override void Load(ItemPackData pack)
    {
        itemPack = pack;
        // A class outside these cases changes itemPack and nothing on screen.
        switch (pack.itemClass)
        {
            case ItemClass.Card:
                LoadUICard(OwnedCard(pack.itemId));
                DrawCount(pack.number);
                CheckRerollButtonState(pack);
                break;
            case ItemClass.Currency:
                DrawGoods(pack, Rarity.Common);
                break;
            case ItemClass.Item or ItemClass.Artifact:
                DrawGoods(pack, pack.itemRarity);
                break;
        }
    }

    public void LoadUICard(CardInfo card) => DrawSmallCard(card, itemName, cardBackground);

    public void CheckRerollButtonState(ItemPackData pack)
    {
        var cost = GameHelpers.GetRerollCostChangeCard(pack);
        rerollText.Text = TextPopupHelper.rerollIcon + cost;
        // A cost of 9,999,999 still goes to the payment check; a higher one hides the holder
        // whatever the player owns.
        if (cost > HighestRerollCost)
            RerollHolder.SetActive(false);
        else
            SetButtonState(Player.CanPay(CurrencyId.RerollTicket, cost));
    }

    /// <summary>
    /// An inactive button is hidden along with its holder, not just greyed. The stage check affects
    /// visibility alone, while Interactable follows isActive.
    /// </summary>
    public void SetButtonState(bool isActive)
    {
        reroll.Interactable = isActive;
        rerollEffect.Enabled = !isActive;
        RerollHolder.SetActive(isActive && Player.StageCount >= Unlocks.CardReroll);
    }

    public void OnRerollChangeCard()
    {
        // Locked before the callback, so that a listener which redraws the tile at once has the
        // last word on the button's state.
        SetButtonState(false);
        UIManager.Instance.OnRerollChangeCard?.Invoke(itemPack);
    }

    /// <summary>
    /// The frame is passed separately because a currency is framed as Common whatever rarity its
    /// pack carries.
    /// </summary>
    void DrawGoods(ItemPackData pack, Rarity frame)
    {
        itemName.Text = OrrinUtils.GetItemName(pack.itemClass, pack.itemId);
        UIManager.Instance.SetItemIcon(itemIcon, pack, isMiniIcon: pack.itemClass != ItemClass.Currency);
        DrawSmallFrame(cardBackground, frame);
        DrawCount(pack.number);
        RerollHolder.SetActive(false);
    }
}
