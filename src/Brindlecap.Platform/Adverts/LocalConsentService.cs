/*
 * Keeps the player's answer as one saved boolean, from which both Status and CanRequestAds are
 * worked out on each read. Ask is the path behind both form methods: it checks the connection,
 * shows the form if told to, and saves the result.
 */
namespace Brindlecap.Platform;

/// <summary>Asks once whether adverts may be shown, and remembers the answer.</summary>
public sealed class LocalConsentService(ISaveStore saves, IPlatformPanels panels) : StandIn, IConsentService
{
    public const string AnswerKey = "Platform.AdvertConsent";

    const string Unreachable = "The consent service cannot be reached.";

    static readonly PlatformPanel Form =
        new("Adverts", "Short adverts earn you extra rerolls, revives and rewards. May we show them?", "Allow", "No thanks")
        {
            Note = "Placeholder adverts: nothing leaves this computer",
        };

    /// <summary>Whether the player's region asks for consent.</summary>
    public bool IsRequired { get; set; } = true;

    /// <summary>
    /// Any saved answer counts as Obtained, even a refusal; only CanRequestAds looks at what the
    /// answer was.
    /// </summary>
    public ConsentStatus Status =>
        !IsRequired ? ConsentStatus.NotRequired : saves.KeyExists(AnswerKey) ? ConsentStatus.Obtained : ConsentStatus.Required;

    public bool CanRequestAds => !IsRequired || saves.Load(AnswerKey, false);

    public async Task<string?> Update(AdvertAudience audience) => await Reach() ? null : Unreachable;

    public Task<string?> ShowFormIfRequired() => Ask(Status == ConsentStatus.Required);

    /// <summary>
    /// Asks even when an answer exists, and the new one replaces it.
    /// </summary>
    public Task<string?> ShowPrivacyOptions() => Ask(true);

    public void Reset() => saves.DeleteKey(AnswerKey);

    async Task<string?> Ask(bool showForm)
    {
        if (!await Reach())
            return Unreachable;
        if (showForm)
            saves.Save(AnswerKey, await panels.Show(Form));
        // Having had no form to show is a success too, so the answer is null.
        return null;
    }
}
