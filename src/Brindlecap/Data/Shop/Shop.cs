namespace Brindlecap.Data;

/// <summary>A section of the shop and its offers, in display order.</summary>
public class Shop : BaseData
{
    public ShopType shopType;
    public ItemShop[] itemShops = [];
    public int unlockLevel;
}
