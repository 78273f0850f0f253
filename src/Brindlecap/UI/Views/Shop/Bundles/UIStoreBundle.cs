/*
 * Sells for real money through one button, and works out the grey ground on each load and each
 * PurchaseReact signal.
 */
namespace Brindlecap.UI;

/// <summary>Items that only the store sells.</summary>
public abstract class UIStoreBundle : UIBundle
{
    protected ShopBuyButton realMoneyButton = RealMoneyBuyButton.Create();
    protected Greyscale greyEffects = null!;

    protected override void InternalAwake()
    {
        OnPress(realMoneyButton, () => BuyItem(realMoneyButton));
        Follow(Game.PurchaseReact, SetButton);
    }

    protected override void LoadButton()
    {
        realMoneyButton.LoadShopPrice(itemShopData);
        SetButton();
    }

    /// <summary>
    /// CanBuy covers only the purchase limit here, so the store is asked separately.
    /// </summary>
    void SetButton() => greyEffects.Enabled = !(realMoneyButton.CanBuy && Game.CanPurchase);
}
