/*
 * Counts down an offer's free claims: with maxFree 3 and one taken it reads "Free 2/3", and after
 * the third "Claimed".
 */
namespace Brindlecap.UI;

/// <summary>Takes one of an offer's free claims.</summary>
public sealed class FreeBuyButton : ShopBuyButton
{
    public override ButtonType GetButtonType => ButtonType.FreeBuyButton;

    public static FreeBuyButton Create(bool canInactive = false) =>
        Dress(new FreeBuyButton { canInactive = canInactive }, "Free", Theme.Main);

    protected override void SetPriceText()
    {
        var left = shopBundleData.maxFree - shopBundleData.gotFreeCount;
        CanBuy = left > 0;
        itemShopPrice.Text = CanBuy ? $"Free {left}/{shopBundleData.maxFree}" : "Claimed";
        ShowState();
        // Only raises the shared flag, so other buttons' news is kept.
        ShopPage.HaveNew |= CanBuy;
    }
}
