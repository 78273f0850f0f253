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
        return bundle.On(ShopKit.Stall(ShopKit.Berry, out bundle.greyEffects, ShopKit.StallHeight,
            new Node("Tickets", Enumerable.Range(0, drawn).Select(i => Ticket(i - (drawn - 1) / 2f))).At(0, 30),
            Kit.Heading().At(Anchor.Top, 0, -30).As(out bundle.amount),
            ShopKit.Till(bundle.realMoneyButton)));

        static Image Ticket(float place) =>
            Kit.Picture("Icon/Item/CurrencySkipAd", 190).At(place * 16, -place * 24).Rotated(2 - place * 12);
    }

    protected override void LoadPacks(ItemShop offer) => amount.Text = $"x{offer.shopPrices[0].itemPacks[0].number}";
}
