namespace Brindlecap.Platform;

public enum PurchaseOutcome { Bought, Cancelled, Failed }

/// <summary>The store that sells offers for real money. A product's id is that of its shop offer.</summary>
public interface IStore
{
    bool IsReady { get; }

    /// <summary>Tells whether the store is ready now.</summary>
    Task<bool> Connect();

    /// <summary>Empty for a product that the store does not have.</summary>
    string GetPrice(string productId);

    /// <param name="productName">What the player is told is being bought.</param>
    Task<PurchaseOutcome> Purchase(string productId, string productName = "this offer");
}
