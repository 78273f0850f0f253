/*
 * Offers a limited number of adverts and, once they are used up, counts down to their return.
 * Loading an offer decides whether the clock runs; the base class then calls SetFreeTime about
 * once a second.
 */
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>Pays by watching an advert, or with a ticket that skips it.</summary>
public sealed class WatchAdBuyButton : ShopBuyButton
{
    const int HoursPerDay = 24;

    Label? freeTime;
    UIRewardAdButton uIRewardAdButton = null!;
    DateTime lastTimeWatchAd;

    public override ButtonType GetButtonType => ButtonType.WatchAdBuyButton;

    static DateTime Now => GameManager.Instance.GetCurrentUTC();

    /// <summary>
    /// Whole UTC days are compared, not hours: a reset of 48 hours needs two new days.
    /// </summary>
    bool IsWaitOver => DataUtils.IsNewUTCDay(Now, lastTimeWatchAd).days >= shopBundleData.hoursResetAd / HoursPerDay;

    /// <param name="freeTime">Counts down to the return of used-up adverts.</param>
    public static WatchAdBuyButton Create(Label? freeTime = null, bool canInactive = false)
    {
        var button = Dress(new WatchAdBuyButton { freeTime = freeTime, canInactive = canInactive }, "Advert", Theme.Plain);
        return button.Greyable(out _).With(button.uIRewardAdButton = new());
    }

    public override void LoadShopPrice(ItemShopData offer)
    {
        // Both fields are set before the base call, which runs SetPriceText and reads them.
        // Without a label or an earlier advert the clock stays off.
        updateTime = freeTime is not null && offer.lastTimeWatchAd != 0;
        lastTimeWatchAd = new DateTime(offer.lastTimeWatchAd).Date;
        base.LoadShopPrice(offer);
    }

    public override void SetBuyButton(bool canBuy) => uIRewardAdButton.SetButton(canBuy);

    public override void SetFreeTime()
    {
        // Once the wait is over the full redraw is needed, since only SetPriceText gives the
        // adverts back.
        if (IsWaitOver)
            SetPriceText();
        else
            ShowTimeLeft();
    }

    protected override void SetPriceText()
    {
        ref var offer = ref shopBundleData;
        // Only the button's own count is cleared, and only when used up.
        if (offer.gotAdCount >= offer.maxWatchAd && offer.hoursResetAd > 0 && updateTime && IsWaitOver)
            offer.gotAdCount = 0;
        var left = Math.Max(0, offer.maxWatchAd - offer.gotAdCount);

        // At the limit the advert or the ticket would be spent for nothing.
        CanBuy = left > 0 && IsBelowLimit;
        freeTime?.SetActive(offer.maxWatchAd > 0 && left == 0);
        ShowTimeLeft();
        itemShopPrice.Text = CanBuy && RewardAds.HaveAdToken
            ? $"Skip Ad\n{TextPopupHelper.skipwatchADIcon}1"
            : $"{TextPopupHelper.watchADIcon}{left}/{offer.maxWatchAd}";
        ShowState();
        ShopPage.HaveNew |= CanBuy;
    }

    void ShowTimeLeft()
    {
        // Counts to a midnight: last advert on day 1 and a 24-hour reset give the start of day 2.
        if (updateTime)
            freeTime?.Text = "Free in: " + OrrinUtils.TimeLeft(lastTimeWatchAd.AddHours(shopBundleData.hoursResetAd).Date - Now);
    }
}
