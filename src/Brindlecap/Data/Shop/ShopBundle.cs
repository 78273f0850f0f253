using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>The contents of an offer, and how it is had: free, for an advertisement, or for a price.</summary>
public class ShopBundle : BaseModel
{
    public int countFree;
    public int countWatchAd;
    public bool havePay;

    /// <summary>The currency price; currency 0 stands for real money.</summary>
    public CurrencyData price = new();
    public bool paidItem;
    public int paidItemID;
    public ItemPack[] itemPacks = [new()];
}
