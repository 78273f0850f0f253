/*
 * Sells for in-game currency, as long as the purchase limit is not reached and the player can pay.
 */
using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>Pays with gold or diamonds.</summary>
public sealed class CurrencyBuyButton : ShopBuyButton
{
    public override ButtonType GetButtonType => ButtonType.CurrencyBuyButton;

    public static CurrencyBuyButton Create(bool canInactive = false) =>
        Dress(new CurrencyBuyButton { canInactive = canInactive }, "Buy", Theme.Confirm);

    protected override void SetPriceText()
    {
        var price = shopBundleData.price;
        CanBuy = IsBelowLimit && Player.CanPay(price.currencyId, price.value);
        // ShowState may still clear CanBuy when the goods do not fit, so it runs before the price
        // takes its colour.
        ShowState();
        if (IsBelowLimit)
            ShowPrice(WithCurrencyIcon(OrrinUtils.ConvertIntToString(price.value)), CanBuy);
        else
            itemShopPrice.Text = SoldOutText;
    }
}
