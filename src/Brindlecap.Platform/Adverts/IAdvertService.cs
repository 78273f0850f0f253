namespace Brindlecap.Platform;

public enum AdvertKind { Rewarded, Interstitial }

/// <summary>Who the adverts, or the consent form, are asked for.</summary>
public sealed record AdvertAudience(
    IReadOnlyList<string> TestDeviceIds, bool ChildDirected = false, bool UnderAgeOfConsent = false);

/// <summary>The advertising service.</summary>
public interface IAdvertService
{
    bool PausesAppInBackground { get; set; }
    AdvertAudience? Audience { get; set; }
    float Volume { get; set; }

    /// <summary>The state of each mediation adapter, by name; null when the service did not start.</summary>
    Task<IReadOnlyDictionary<string, string>?> Start();

    void SetPartnerConsent(string key, bool value);

    /// <summary>A fresh advert; null when none could be loaded.</summary>
    Task<IAdvert?> Load(AdvertKind kind, string unitId);

    /// <summary>Opens the diagnostic screen. The answer is an error message, or null.</summary>
    Task<string?> OpenInspector();
}
