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

    /// <summary>
    /// Keeps one row to each offer of a shop section, the first, and every count of a row at 0 or more. A count past its
    /// offer's limit stays: the offer is then sold out, and a purchase that the store was paid for passes the limit.
    /// </summary>
    public override bool HoldToContent()
    {
        var mended = Mend.DropRepeats(playerShopDatas, row => (row.itemId.ToUpperInvariant(), row.shopType));
        foreach (var row in playerShopDatas)
        {
            mended |= Mend.Clamp(ref row.number, 0, int.MaxValue) | Mend.Clamp(ref row.totalBought, 0, int.MaxValue)
                | Mend.Clamp(ref row.gotFreeCount, 0, int.MaxValue) | Mend.Clamp(ref row.gotAdCount, 0, int.MaxValue);
        }

        return mended;
    }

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
