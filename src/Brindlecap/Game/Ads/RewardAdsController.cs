/*
 * Keeps one rewarded advert in a static slot and passes its outcomes to three static callbacks
 * through OrrinMainThreadDispatcher. The order is LoadAd, then setting the callbacks and calling
 * RegisterEventCallback, then ShowAd. Loading, destroying and showing raise AdLoadedStatus.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>Holds the loaded rewarded advert and the callbacks of the showing in progress.</summary>
public static class RewardAdsController
{
    public static Action? AdRewardGrantedStatus;
    public static Action? AdRewardClose;
    public static Action<string>? AdRewardCloseError;

    static IAdvert? _rewardedAd;

    /// <summary>Whether an advert is available now.</summary>
    public static event Action<bool>? AdLoadedStatus;

    static string _adUnitId => App.Get<PlatformSettings>().RewardedAdUnitId;

    public static bool CanShowAd() => _rewardedAd is { CanShow: true };

    public static void LoadAd(string? adUnitId = null)
    {
        // DestroyAd raises AdLoadedStatus with false, so listeners hear nothing at this point when
        // no advert was held.
        if (_rewardedAd is not null)
            DestroyAd();
        Load(adUnitId.HasValue() ? adUnitId : _adUnitId).Forget();
    }

    public static void DestroyAd()
    {
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        AdLoadedStatus?.Invoke(false);
    }

    public static void RegisterEventCallback()
    {
        _rewardedAd?.Closed += () => Dispatch(() => AdRewardClose?.Invoke());
        _rewardedAd?.Failed += OnFailed;
    }

    public static void ShowAd()
    {
        if (CanShowAd())
            _rewardedAd!.Show(onRewardEarned: () => Dispatch(() => AdRewardGrantedStatus?.Invoke()));
        // A shown advert no longer counts as available; the event is also raised when there was
        // none to show.
        AdLoadedStatus?.Invoke(false);
    }

    public static void RegisterEventHandlers(IAdvert advert) => AdvertLog.Follow(advert);

    public static void LogResponseInfo() => OrrinUtils.DebugLog(_rewardedAd?.ResponseInfo);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    static async Task Load(string adUnitId)
    {
        var advert = await App.Get<IAdvertService>().Load(AdvertKind.Rewarded, adUnitId);
        // A failed load leaves the slot as it is, while the event below reports the result of this
        // load.
        _rewardedAd = advert ?? _rewardedAd;
        AdLoadedStatus?.Invoke(advert is not null);
    }

    static void OnFailed(AdvertError error)
    {
        // The caller gets the general ErrorText, while the advert's own code and message go to
        // analytics.
        Dispatch(() => AdRewardCloseError?.Invoke(GameManager.ErrorText));
        EventTrackingManager.AnalyticsRewardAdError(error.Code.ToString(), error.Message);
    }

    // One queue for every outcome keeps the grant ahead of the close.
    static void Dispatch(Action callback) => OrrinMainThreadDispatcher.Instance.EnqueueErrorCallback(callback);
}
