/*
 * Sells one quantity of an offer that has several. A press raises OnBuyClickIndex with the offer's
 * index instead of OnBuyClick, so the owner must listen to that event.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>One of several quantities of an offer. A press reports which.</summary>
public sealed class RealMoneyComboBuyButton : ShopBuyButton
{
    Label comboText = null!;

    public override ButtonType GetButtonType => ButtonType.RealMoneyBuyButton;

    public static RealMoneyComboBuyButton Create()
    {
        var button = Dress(new RealMoneyComboBuyButton(), "Combo", Theme.Confirm);
        return button.Holding(Kit.Text("", Theme.SmallSize).At(Anchor.Top, 0, 24).As(out button.comboText));
    }

    public override void SetCombo(int count) => comboText.Text = $"Buy {count}";

    public override void ReLoadShopPrice(ItemShopData offer)
    {
        // Only the bought count is taken over, so the button keeps its own price and index.
        shopBundleData.boughtcount = offer.boughtcount;
        SetPriceText();
    }

    public override void OnClick() => OnClickIndex(shopBundleData.index);

    protected override void SetPriceText()
    {
        var hasStore = GameManager.Instance.CanPurchase;
        CanBuy = IsBelowLimit;
        SetBuyButton(CanBuy && hasStore);
        // A missing store outranks the limit: a used-up offer reads "NOT AVAILABLE" until the
        // store is there.
        var text = !hasStore ? "NOT AVAILABLE" : CanBuy ? WithCurrencyIcon($"{shopBundleData.price.value}") : SoldOutText;
        ShowPrice(text, CanBuy && hasStore);
    }
}
