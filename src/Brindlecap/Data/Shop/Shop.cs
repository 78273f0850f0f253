namespace Brindlecap.Data;

/// <summary>A section of the shop and its offers, in display order.</summary>
public class Shop : BaseData
{
    public ShopType shopType;
    /// <summary>A file that leaves them out gets one empty offer.</summary>
    public ItemShop[] itemShops = [new()];
    public int unlockLevel;
}
