/*
 * Connect sets IsReady, and Purchase fails until that has succeeded, so callers connect first.
 * Prices come from the settings, and a product without one cannot be bought.
 */
namespace Brindlecap.Platform;

/// <summary>Asks the player to confirm, and charges nothing.</summary>
public sealed class LocalStore(IPlatformPanels panels, PlatformSettings settings) : StandIn, IStore
{
    public bool IsReady { get; private set; }

    public async Task<bool> Connect() => IsReady = await Reach();

    /// <summary>
    /// The id is lowered before the lookup, so a price is found only under a lower-case key.
    /// </summary>
    public string GetPrice(string productId) => settings.Prices.GetValueOrDefault(productId.ToLowerInvariant(), "");

    public async Task<PurchaseOutcome> Purchase(string productId, string productName = "this offer")
    {
        var price = GetPrice(productId);
        if (!await Reach() || !IsReady || price == "")
            return PurchaseOutcome.Failed;

        var sheet = new PlatformPanel("Store", $"Buy {productName} for {price}?", "Buy", "Cancel")
        {
            Note = "Test store: no money is charged",
        };
        return await panels.Show(sheet) ? PurchaseOutcome.Bought : PurchaseOutcome.Cancelled;
    }
}
