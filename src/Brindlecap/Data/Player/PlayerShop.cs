namespace Brindlecap.Data;

/// <summary>The player's purchases, today's daily offers, and the times (UTC ticks) of the last resets.</summary>
public class PlayerShop : BasePlayerData
{
    public List<PlayerShopData> playerShopDatas = [];
    public List<ItemShop> dailyShops = [];
    public long lastDailyUpdate;
    public long lastWeeklyUpdate;

    public override void SetNew(DateTime currentTime)
    {
        playerShopDatas.Clear();
        lastDailyUpdate = 0;
        lastWeeklyUpdate = 0;
    }

    /// <summary>No one can tell whether today's reset had run, so it counts as done: its grants are not made twice.</summary>
    public override void SetInPlaceOfDamaged(DateTime currentTime)
    {
        SetNew(currentTime);
        lastDailyUpdate = currentTime.Ticks;
        lastWeeklyUpdate = currentTime.AddDays(-(int)currentTime.DayOfWeek).Ticks;
    }

    public IEnumerable<PlayerShopData> GetPlayerShopDatas(ShopType shopType) =>
        playerShopDatas.Where(row => row.shopType == shopType);

    /// <summary>An offer's row, whatever the letter case of its id; the row takes over the caller's spelling.</summary>
    public PlayerShopData? GetPlayerShopData(string itemShopID, ShopType shopType)
    {
        var found = GetPlayerShopDatas(shopType)
            .FirstOrDefault(row => row.itemId.Equals(itemShopID, StringComparison.OrdinalIgnoreCase));
        found?.itemId = itemShopID;
        return found;
    }

    public PlayerShopData GetOrCreatePlayerShopDatas(string itemShopID, ShopType shopType, bool resetLimit)
    {
        if (GetPlayerShopData(itemShopID, shopType) is { } row)
            return row;
        playerShopDatas.Add(new PlayerShopData { itemId = itemShopID, shopType = shopType, resetLimit = resetLimit });
        return playerShopDatas[^1];
    }
}
