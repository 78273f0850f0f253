using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>Finds the shop's offers, and joins their terms with what the player has had of them.</summary>
public static class ShopOffers
{
    public static PlayerShop Purchases => GameManager.Instance.GetPlayerData<PlayerShop>();

    public static IEnumerable<ItemShop> OfType(ShopType type) =>
        DataCenter.Instance.GetDatas<Shop>().Where(shop => shop.shopType == type).SelectMany(shop => shop.itemShops);

    /// <summary>An offer as the buy buttons take it.</summary>
    public static ItemShopData Describe(ItemShop offer, ShopType type)
    {
        var terms = offer.shopPrices[0];
        return Recount(type, new ItemShopData
        {
            itemId = offer.id.ToLowerInvariant(),
            limitBought = offer.limit,
            resetLimit = offer.resetLimit,
            maxWatchAd = terms.countWatchAd,
            maxFree = terms.countFree,
            hoursResetAd = GameHelpers.GetHourResetAd(type, offer.id),
            price = terms.price,
            havePay = terms.havePay,
            paidItem = terms.paidItem,
            paidItemID = terms.paidItemID,
        });
    }

    /// <summary>The same terms with the player's present counts.</summary>
    public static ItemShopData Recount(ShopType type, ItemShopData offer)
    {
        var record = Purchases.GetPlayerShopData(offer.itemId, type) ?? new();
        return offer with
        {
            index = 0,
            boughtcount = record.number,
            gotFreeCount = record.gotFreeCount,
            gotAdCount = record.gotAdCount,
            lastTimeWatchAd = record.lastTimeWatchAd,
        };
    }
}
