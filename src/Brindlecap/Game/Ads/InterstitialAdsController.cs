/*
 * Keeps one interstitial in a static slot: LoadAd empties the slot and fills it when the load
 * succeeds, RegisterEventCallback wires up the held advert, and ShowAd shows it. Set
 * InterstitialAdClose and register before showing, or the end of the showing goes unreported.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>Holds the loaded interstitial advert and the callback of the showing in progress.</summary>
public static class InterstitialAdsController
{
    public static Action? InterstitialAdClose;

    static IAdvert? _interstitialAd;

    static string _adUnitId => App.Get<PlatformSettings>().InterstitialAdUnitId;

    public static bool CanShowAd() => _interstitialAd is { CanShow: true };

    public static void LoadAd()
    {
        DestroyAd();
        Load().Forget();
    }

    public static void DestroyAd()
    {
        _interstitialAd?.Destroy();
        _interstitialAd = null;
    }

    public static void RegisterEventCallback()
    {
        _interstitialAd?.Closed += OnEnded;
        // A failure ends the showing just as a close does, so InterstitialAdClose runs in both
        // cases.
        _interstitialAd?.Failed += _ => OnEnded();
    }

    public static void ShowAd()
    {
        if (CanShowAd())
            _interstitialAd!.Show();
    }

    public static void RegisterEventHandlers(IAdvert advert) => AdvertLog.Follow(advert);

    public static void LogResponseInfo() => OrrinUtils.DebugLog(_interstitialAd?.ResponseInfo);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    static async Task Load()
    {
        if (await App.Get<IAdvertService>().Load(AdvertKind.Interstitial, _adUnitId) is { } advert)
            _interstitialAd = advert;
    }

    /// <summary>
    /// The field is read when the queued callback runs, not when the advert's event fires.
    /// </summary>
    static void OnEnded() => OrrinMainThreadDispatcher.Instance.EnqueueErrorCallback(() => InterstitialAdClose?.Invoke());
}
