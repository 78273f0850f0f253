/*
 * Load yields an advert only after Start has succeeded, and each of these calls also needs Reach
 * to answer true at that moment. The advert's Show returns at once and reports through events:
 * Opened, then the reward callback if the panel was accepted, then Closed; or Failed alone. The
 * panel itself comes from the outer service's Play.
 */
namespace Brindlecap.Platform;

/// <summary>Serves placeholder adverts: a panel with a short countdown.</summary>
public sealed class LocalAdvertService(IPlatformPanels panels) : StandIn, IAdvertService
{
    const int AdvertSeconds = 3;

    readonly Dictionary<string, bool> partnerConsent = [];
    bool started;

    public bool PausesAppInBackground { get; set; }
    public AdvertAudience? Audience { get; set; }
    public float Volume { get; set; } = 1;
    public IReadOnlyDictionary<string, bool> PartnerConsent => partnerConsent;

    public async Task<IReadOnlyDictionary<string, string>?> Start()
    {
        // The latest call decides: a Start that cannot reach the service also turns off one that
        // was running.
        started = await Reach();
        return started ? new Dictionary<string, string> { ["Placeholder"] = "Ready" } : null;
    }

    public void SetPartnerConsent(string key, bool value) => partnerConsent[key] = value;

    public async Task<IAdvert?> Load(AdvertKind kind, string unitId) =>
        await Reach() && started ? new Advert(this, kind, unitId) : null;

    public async Task<string?> OpenInspector()
    {
        if (!await Reach())
            return "The inspector is not available.";
        await panels.Show(new("Advert inspector", started ? "Placeholder adverts are running." : "Adverts are off.", "OK"));
        return null;
    }

    /// <summary>
    /// The result is true when the panel was accepted, which its countdown allows only after
    /// AdvertSeconds; Run grants the reward on it.
    /// </summary>
    Task<bool> Play(AdvertKind kind) =>
        panels.Show(new("Advert", "Bruin's Honey: sticky, golden and only slightly stolen.", AcceptText(kind), "Close")
        {
            Note = "Placeholder advert",
            Countdown = AdvertSeconds,
        });

    static string AcceptText(AdvertKind kind) => kind == AdvertKind.Rewarded ? "Collect" : "Continue";

    sealed class Advert(LocalAdvertService service, AdvertKind kind, string unitId) : IAdvert
    {
        public event Action? Opened;
        public event Action? Closed;
        public event Action<AdvertError>? Failed;

        public bool CanShow { get; private set; } = true;
        public string ResponseInfo => $"{kind} placeholder for {unitId}";

        public void Show(Action? onRewardEarned = null) => Run(onRewardEarned).Forget();

        public void Destroy() => CanShow = false;

        async Task Run(Action? onRewardEarned)
        {
            // CanShow is read and then cleared before the first await, so a second Show fails even
            // while the first is still running. Destroy leads to the same failure by clearing it
            // earlier.
            var wasReady = CanShow;
            CanShow = false;
            if (!await service.Reach() || !wasReady)
            {
                Failed?.Invoke(new AdvertError(0, "The advert could not be shown."));
                return;
            }

            Opened?.Invoke();
            // Declining skips the reward but still ends in Closed, so a caller waiting for the end
            // is released either way.
            if (await service.Play(kind))
                onRewardEarned?.Invoke();
            Closed?.Invoke();
        }
    }
}
