using Brindlecap.Data;

namespace Brindlecap.Game;

// Purchases. Each yields what was bought, or nothing, with nothing changed, when it is refused.
public static partial class GameHelpers
{
    const int SlowAdResetHours = 96;

    public static IEnumerable<ItemPackData> BuyItem(
        DateTime currentTime, PlayerShop playerShop, PlayerInventory playerInventory, PlayerQuest playerQuest,
        PlayerDeck playerDeck, PlayerShopData playerShopData, int stageId, bool isFree, bool byAd)
    {
        var offer = FindOffer(playerShop, playerShopData.shopType, playerShopData.itemId, stageId, byAd);
        if (offer is null || AddsNothing(playerInventory, offer))
            yield break;

        var bundle = offer.shopPrices[0];
        var purchase = new Purchase(currentTime, playerInventory, playerQuest, playerShopData, bundle, "buy_item");
        bool Pay() => bundle.paidItem ? purchase.PayItem() : bundle.havePay && purchase.PayCurrency();
        if (!purchase.IsAllowed(offer.limit, isFree) || !(purchase.ClaimFree() || (byAd ? purchase.ClaimAd() : Pay())))
            yield break;

        foreach (var line in Grant(currentTime, playerInventory, playerDeck, playerQuest, purchase.Complete(), "buy_item"))
            yield return line;
    }

    /// <summary>Pays for a chest offer and yields its chests, for the caller to open.</summary>
    public static IEnumerable<ItemPackData> BuyChest(
        DateTime currentTime, PlayerInventory playerInventory, PlayerDeck playerDeck, PlayerQuest playerQuest,
        PlayerShopData playerShopData, bool isFree, bool byAd, bool byRealMoney)
    {
        if (FindOffer(playerShopData.shopType, playerShopData.itemId) is not { } offer)
            yield break;

        var bundle = offer.shopPrices[0];
        var purchase = new Purchase(currentTime, playerInventory, playerQuest, playerShopData, bundle, "buy_chest");
        bool Settle()
        {
            if (byAd && bundle.countWatchAd > 0)
                return purchase.ClaimAd(resetAfterDays: GetHourResetAd(ShopType.GrubnikChest, offer.id) / TimeSpan.HoursPerDay);
            if (!bundle.havePay && !bundle.paidItem)
                return false;

            // Money that has been paid must not cost a key as well.
            if (bundle.paidItem && !byRealMoney && purchase.PayItem())
                return true;
            return bundle.price.currencyId == CurrencyId.None ? byRealMoney : purchase.PayCurrency();
        }

        if (!purchase.IsAllowed(offer.limit, isFree) || !(purchase.ClaimFree() || Settle()))
            yield break;

        foreach (var line in purchase.Complete().Where(line => line.itemClass == ItemClass.Chest))
            yield return line;
    }

    /// <summary>Grants an offer that the store has been paid for, whatever its limit says.</summary>
    public static IEnumerable<ItemPackData> BuyItemByRealMoney(
        DateTime currentTime, PlayerInventory playerInventory, PlayerQuest playerQuest, PlayerDeck playerDeck,
        PlayerShopData playerShopData)
    {
        const string Source = nameof(BuyItemByRealMoney);
        var offer = FindOffer(playerShopData.shopType, playerShopData.itemId);
        if (offer?.shopPrices.FirstOrDefault(bundle => bundle.havePay) is not { } paid)
            yield break;

        var purchase = new Purchase(currentTime, playerInventory, playerQuest, playerShopData, paid, Source);
        foreach (var line in Grant(currentTime, playerInventory, playerDeck, playerQuest, purchase.Complete(), Source))
            yield return line;
    }

    /// <summary>The hours after which an offer's advertisement claims return.</summary>
    public static int GetHourResetAd(ShopType shopType, string id) =>
        shopType == ShopType.GrubnikChest && id.EndsWith('1') ? TimeSpan.HoursPerDay : SlowAdResetHours;

    /// <summary>The offer that a purchase in the shop's sections is for, as its button has it.</summary>
    public static ItemShop? FindOffer(PlayerShop playerShop, ShopType shopType, string id, int stageId, bool byAd) =>
        shopType switch
        {
            ShopType.GoldPack when byAd => GetFreeGoldOffer(stageId),
            ShopType.GoldPack => FindOffer(GetGoldPackShop(stageId), id),
            ShopType.DailyShop => FindOffer(playerShop.dailyShops, id),
            _ => FindOffer(shopType, id),
        };

    /// <summary>An offer of goods that the player cannot hold, as energy to a full tank, is not sold.</summary>
    public static bool AddsNothing(PlayerInventory inventory, ItemShop offer) =>
        offer.shopPrices[0].itemPacks.Length > 0
        && offer.shopPrices[0].itemPacks.All(pack => FittingPart(inventory, pack.ToData()) <= 0);

    /// <summary>An offer of the shop data, whatever the letter case of its id.</summary>
    public static ItemShop? FindOffer(ShopType shopType, string id) =>
        FindOffer(GameData.GetDatas<Shop>().FirstOrDefault(shop => shop.shopType == shopType)?.itemShops ?? [], id);

    static ItemShop? FindOffer(IEnumerable<ItemShop> offers, string id) =>
        offers.FirstOrDefault(offer => offer.id.Equals(id, StringComparison.OrdinalIgnoreCase));
}
