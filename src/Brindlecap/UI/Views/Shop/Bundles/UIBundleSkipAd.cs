using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A fan of tickets, each of which stands in for one advert.</summary>
public sealed class UIBundleSkipAd : UIStoreBundle
{
    Label amount = null!;

    protected override ShopType ShopType => ShopType.SkipAd;

    /// <param name="drawn">How many tickets the picture has.</param>
    public static UIBundleSkipAd Create(int drawn)
    {
        var bundle = new UIBundleSkipAd();
        return bundle.On(ShopKit.Stall(Theme.Berry, out bundle.greyEffects, ShopKit.StallHeight,
            ShopKit.Tickets(drawn, 190).At(0, 30),
            Kit.Heading().At(Anchor.Top, 0, -30).As(out bundle.amount),
            ShopKit.Till(bundle.realMoneyButton)));
    }

    protected override void LoadPacks(ItemShop offer) => amount.Text = $"x{offer.shopPrices[0].itemPacks[0].number}";
}
