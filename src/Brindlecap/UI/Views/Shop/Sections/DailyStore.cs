/*
 * Shows the player's own daily offers from Purchases.dailyShops, and rewrites the countdown every
 * frame.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The offers that the daily reset draws, with the time until the next.</summary>
public sealed class DailyStore : SlotPacks
{
    readonly Label resetTime = Kit.Text("", 32);

    public override ShopType ShopType => ShopType.DailyShop;

    protected override IEnumerable<ItemShop> Offers => ShopOffers.Purchases.dailyShops;

    public static DailyStore Create()
    {
        var section = new DailyStore();
        // Offers are matched to slots by position, so this order decides how each is paid for: the
        // first by advert, the fourth free, the rest with currency. It must agree with the order
        // of dailyShops.
        return Build(section, "Daily Store", section.resetTime,
            UIBundleItemDaily.Create(WatchAdBuyButton.Create()),
            UIBundleItemDaily.Create(CurrencyBuyButton.Create()),
            UIBundleItemDaily.Create(CurrencyBuyButton.Create()),
            UIBundleCardDaily.Create(FreeBuyButton.Create()),
            UIBundleCardDaily.Create(CurrencyBuyButton.Create()),
            UIBundleCardDaily.Create(CurrencyBuyButton.Create()));
    }

    public void LoadResetTime() => resetTime.Text = "Refresh in: " + ResetTimes.UntilNextDay;

    protected override void OnFrame() => LoadResetTime();
}
