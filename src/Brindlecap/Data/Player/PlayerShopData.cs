using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>What the player has had of one offer. Times are UTC ticks.</summary>
public class PlayerShopData : BaseModel
{
    public string itemId = "";

    /// <summary>Purchases in the current limit period.</summary>
    public int number;
    public int gotFreeCount;
    public int gotAdCount;
    public long lastTimeWatchAd;
    public bool resetLimit;
    public long PurchaseDate;
    public long VerifiedPurchaseDate;
    public long ExpirationDate;
    public ShopType shopType;
    public int totalBought;

    public void IncreaceBought()
    {
        number++;
        totalBought++;
    }

    public void ReSet() => number = 0;

    public void DailyReSet()
    {
        number = gotFreeCount = gotAdCount = 0;
        lastTimeWatchAd = PurchaseDate = VerifiedPurchaseDate = ExpirationDate = 0;
    }
}
