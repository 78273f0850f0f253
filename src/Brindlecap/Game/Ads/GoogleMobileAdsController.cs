/*
 * Takes the game from consent to showable adverts. Initialize starts the service at once if
 * adverts may already be requested, then gathers consent; OnConsentGathered leads, directly or
 * through the tracking prompt, to ReleaseStartUp, which sets WaitForConsentForm and starts the
 * service if allowed. The show methods hand the caller's callbacks to the static advert
 * controllers, register for the advert's events, show it, and arrange a new load for after it
 * ends.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>Gathers the player's consent, starts the advertising service, and shows and reloads its adverts.</summary>
public sealed class GoogleMobileAdsController : Component
{
    const float ReloadSeconds = 5;
    const float AdvertVolume = 0.6f;

    /// <summary>
    /// Read while the controller is being constructed, so App must be able to supply
    /// PlatformSettings before Create is called.
    /// </summary>
    readonly List<string> testDeviceIds = [App.Get<PlatformSettings>().TestDeviceId];
    readonly GoogleMobileAdsConsentController _consentController = new();
    readonly Template appleATTPrefab = new(() => new AppleATTManager().OnNode("Tracking"));

    /// <summary>Null before a start and after a failed one; false while one is under way.</summary>
    bool? _isInitialized;

    /// <summary>The consent step is over, so start-up may go on.</summary>
    public bool WaitForConsentForm { get; private set; }

    static IAdvertService Service => App.Get<IAdvertService>();

    public static GoogleMobileAdsController Create()
    {
        var controller = new GoogleMobileAdsController();
        return controller.OnNode("Adverts").With(controller._consentController);
    }

    public void Initialize()
    {
        Service.PausesAppInBackground = true;
        Service.Audience = new AdvertAudience(testDeviceIds);
        WaitForConsentForm = _consentController.CanRequestAds;
        if (WaitForConsentForm)
            InitializeGoogleMobileAds().Forget();
        InitializeGoogleMobileAdsConsent();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task InitializeGoogleMobileAds()
    {
        // False and true both count as a value, so the start from Initialize and the later one
        // from ReleaseStartUp cannot overlap or repeat; null after a failure lets the next call
        // try again.
        if (_isInitialized.HasValue)
            return;
        _isInitialized = false;
        if (await Service.Start() is not { } adapters)
        {
            OrrinUtils.DebugLog("The advertising service did not start.");
            _isInitialized = null;
            return;
        }
        Service.Volume = AdvertVolume;
        OrrinUtils.DebugLog(string.Join(", ", adapters));
        _isInitialized = true;
    }

    public void InitializeGoogleMobileAdsConsent() => _consentController.GatherConsent(testDeviceIds, OnConsentGathered).Forget();

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task CheckAppleATT()
    {
        var tracking = appleATTPrefab.Instantiate<AppleATTManager>(Node.Parent);
        await tracking.Initialize();
        // On a device without a tracking prompt IsTrackingAuthorized is false, so the partner
        // consents are not set on this route.
        if (ReleaseStartUp(shareConsent: tracking.IsTrackingAuthorized))
            tracking.Node.DestroyNow();
    }

    public void OpenPrivacyOptions()
    {
        WaitForConsentForm = false;
        // The callback ignores its error argument, so the flag turns true again whether or not the
        // form succeeded.
        _consentController.ShowPrivacyOptionsForm(_ => WaitForConsentForm = true).Forget();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task OpenAdInspector() => OrrinUtils.DebugLog(await Service.OpenInspector());

    public void LoadRewardAd()
    {
        if (!RewardAdsController.CanShowAd())
            RewardAdsController.LoadAd();
    }

    public void ShowRewardAd(Action? grant, Action? close, Action<string>? error)
    {
        // The caller's button stays locked until one of its callbacks runs.
        if (!RewardAdsController.CanShowAd())
        {
            error?.Invoke(GameManager.ErrorText);
            return;
        }
        RewardAdsController.AdRewardGrantedStatus = grant;
        // The caller's callback runs first and the reload second; if the caller gave null, the
        // reload alone remains. These fields are set before the showing because the advert's
        // events read them when they arrive.
        RewardAdsController.AdRewardClose = close + (() => LoadNextRewardAd().Forget());
        RewardAdsController.AdRewardCloseError = error + (_ => LoadNextRewardAd().Forget());
        RewardAdsController.RegisterEventCallback();
        RewardAdsController.ShowAd();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task LoadNextRewardAd()
    {
        await Wait.Seconds(ReloadSeconds);
        RewardAdsController.LoadAd();
    }

    public void LoadInterstitialAd()
    {
        if (!InterstitialAdsController.CanShowAd())
            InterstitialAdsController.LoadAd();
    }

    public void ShowInterstitialAd(Action? close)
    {
        if (!InterstitialAdsController.CanShowAd())
        {
            // With no advert to show, close runs at once, so a caller that waits for it can carry
            // on.
            close?.Invoke();
            return;
        }
        InterstitialAdsController.InterstitialAdClose = close + (() => LoadNextInterstitialAd().Forget());
        InterstitialAdsController.RegisterEventCallback();
        InterstitialAdsController.ShowAd();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task LoadNextInterstitialAd()
    {
        await Wait.Seconds(ReloadSeconds);
        InterstitialAdsController.LoadAd();
    }

    void OnConsentGathered(string? error)
    {
        // An error or a status of NotRequired leads to the tracking prompt, whose answer decides
        // whether consent is shared; in the remaining case the prompt is skipped and consent is
        // shared.
        if (error is not null || App.Get<IConsentService>().Status == ConsentStatus.NotRequired)
            OrrinMainThreadDispatcher.Instance.EnqueueSuccessCallback(() => CheckAppleATT().Forget());
        else
            ReleaseStartUp(shareConsent: true);
    }

    /// <summary>Also starts the service if it may, and tells whether it did.</summary>
    bool ReleaseStartUp(bool shareConsent)
    {
        // Set before the check below, so start-up goes on even when adverts may not be requested.
        WaitForConsentForm = true;
        if (!_consentController.CanRequestAds)
            return false;
        if (shareConsent)
        {
            Service.SetPartnerConsent("gdpr.consent", true);
            Service.SetPartnerConsent("privacy.consent", true);
        }
        // Not awaited, so the true below means that a start was asked for, and it is also returned
        // when the service was already running.
        InitializeGoogleMobileAds().Forget();
        return true;
    }
}
