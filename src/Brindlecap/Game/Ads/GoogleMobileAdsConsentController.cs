using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>A thin client of the advertising service's consent tools. Its callbacks get an error message, or null.</summary>
public sealed class GoogleMobileAdsConsentController : Component
{
    public bool CanRequestAds => Consent.CanRequestAds;

    static IConsentService Consent => App.Get<IConsentService>();

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task GatherConsent(List<string> testDeviceIds, Action<string?> onComplete)
    {
        var error = await Consent.Update(new AdvertAudience(testDeviceIds));
        if (error is null && !CanRequestAds)
            error = await Consent.ShowFormIfRequired();
        (onComplete + UpdateErrorPopup)(error);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task ShowPrivacyOptionsForm(Action<string?> onComplete) =>
        (onComplete + UpdateErrorPopup)(await Consent.ShowPrivacyOptions());

    public void ResetConsentInformation() => Consent.Reset();

    /// <summary>Only takes a note: the player is not bothered with consent errors.</summary>
    public void UpdateErrorPopup(string? message) => OrrinUtils.DebugLog(message);
}
