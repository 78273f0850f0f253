namespace Brindlecap.Platform;

public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

/// <summary>The advertising service's consent tools. Each request answers with an error message, or null.</summary>
public interface IConsentService
{
    ConsentStatus Status { get; }
    bool CanRequestAds { get; }

    Task<string?> Update(AdvertAudience audience);

    Task<string?> ShowFormIfRequired();

    /// <summary>Lets the player answer again.</summary>
    Task<string?> ShowPrivacyOptions();

    void Reset();
}
