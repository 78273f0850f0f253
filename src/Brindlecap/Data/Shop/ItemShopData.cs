namespace Brindlecap.Data;

/// <summary>The state of one offer on screen: its terms together with what the player has had of it.</summary>
public struct ItemShopData
{
    public string itemId;
    public int index;
    public int boughtcount;
    public int gotFreeCount;
    public int gotAdCount;
    public int limitBought;
    public bool resetLimit;
    public int maxWatchAd;
    public int maxFree;
    public long lastTimeWatchAd;
    public int hoursResetAd;
    public CurrencyData price;
    public bool havePay;
    public bool paidItem;
    public int paidItemID;
}
