using Brindlecap.Data;
using R3;

namespace Brindlecap.Game;

public sealed partial class GameManager
{
    const int StagesWithoutInterstitials = 8;
    const int MinutesBetweenInterstitials = 7;

    /// <summary>Whether a rewarded advert is loaded. Notifies also when the value is unchanged.</summary>
    public readonly ReactiveProperty<bool> WatchAdReact = new(false);

    bool canWatchAd;
    DateTime lastWatchAd;

    /// <summary>Today's first battle advert should be preceded by the offer of skip-ad tickets.</summary>
    public bool IsDisplayBattleRewardAd { get; set; }

    /// <summary>The current battle has lasted long enough to end with an interstitial.</summary>
    public bool IsDisplayInterstitialAd { get; set; }

    public bool CanWatchAd => HasSkipAdTicket || (canWatchAd && WatchAdReact.Value);

    bool HasSkipAdTicket => Inventory.GetCurrencyValue(CurrencyId.SkipAdTicket) > 0;

    /// <summary>
    /// A watched advert runs grant and, a frame later, close; one closed early only close; one that cannot be shown only error.
    /// A skip-ad ticket is spent in its place, and runs only grant, inside this call. The caller saves the grant.
    /// </summary>
    public void ShowRewardAd(string placement, Action? grant, Action? close = null, Action<string>? error = null)
    {
        if (HasSkipAdTicket)
        {
            UpdatePlayerCurrency(CurrencyId.SkipAdTicket, -1, source: "");
            SavePlayerData(nameof(PlayerInventory));
            grant?.Invoke();
            return;
        }
        NoteAdRequest(placement);
        googleMobileAdsController.ShowRewardAd(grant, close, error);
    }

    /// <summary>Always ends in <paramref name="close"/>, at once when no advert is ready.</summary>
    public void ShowInterstitialAd(string placement, Action? close)
    {
        NoteAdRequest(placement);
        googleMobileAdsController.ShowInterstitialAd(close);
    }

    /// <summary>Whether an interstitial is due.</summary>
    public bool DisplayInterstitialAd() =>
        Battles.campaignModeData.stageInfos.Count > StagesWithoutInterstitials
        && IsDisplayInterstitialAd
        && (Clock.UtcNow - lastWatchAd).TotalMinutes >= MinutesBetweenInterstitials;

    public void LoadRewardAd() => googleMobileAdsController.LoadRewardAd();

    public void LoadInterstitialAd() => googleMobileAdsController.LoadInterstitialAd();

    public void SetAd(bool isAvailable) =>
        OrrinMainThreadDispatcher.Instance.EnqueueSuccessCallback(() => WatchAdReact.OnNext(isAvailable));

    void NoteAdRequest(string placement)
    {
        lastWatchAd = Clock.UtcNow;
        EventTrackingManager.AnalyticsClickAd(placement);
    }
}
