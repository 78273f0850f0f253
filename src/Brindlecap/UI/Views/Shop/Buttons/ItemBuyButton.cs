/*
 * Lets the player pay with a key, and shows how many are held in place of a price: with three keys
 * the label is the icon and 3.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>Pays with one key.</summary>
public sealed class ItemBuyButton : ShopBuyButton
{
    public override ButtonType GetButtonType => ButtonType.ItemBuyButton;

    /// <summary>
    /// An id other than the three named here gets the legend key's icon.
    /// </summary>
    string KeyIcon => shopBundleData.paidItemID switch
    {
        ItemIds.CommonKey => TextPopupHelper.commonKey,
        ItemIds.EpicKey => TextPopupHelper.epicKey,
        ItemIds.ArtifactKey => TextPopupHelper.artifactKey,
        _ => TextPopupHelper.legendKey,
    };

    public static ItemBuyButton Create(bool canInactive = false) =>
        Dress(new ItemBuyButton { canInactive = canInactive }, "Key", Theme.Main);

    protected override void SetPriceText()
    {
        var keys = Player.Inventory.GetItem(shopBundleData.paidItemID).ItemCount;
        CanBuy = keys > 0;
        // The colour follows the key count alone, as ShowState brings in goodsFit only afterwards.
        ShowPrice(KeyIcon + keys, CanBuy);
        if (!CanBuy)
            UIManager.Instance.SetTexRed(itemShopPrice, false);
        ShowState();
        ShopPage.HaveNew |= CanBuy;
    }
}
