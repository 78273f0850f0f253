/*
 * Sells shop offers and chests for currency, for a watched advert, for free or for real money.
 * Public methods test what they can before an advert or a charge, then hand a local function to
 * ShowRewardAd or Charge, so the goods are granted only when that calls back. The purchase record
 * comes from Purchases, GameHelpers applies the purchase, and SaveHoldings stores it before the
 * completion callback runs. Chest purchases, however paid, end in BuyAndOpenChests, which buys
 * first and then opens.
 */
using Brindlecap.Data;
using ChestCallback =
    System.Action<(int, System.Collections.Generic.IEnumerable<(Brindlecap.Data.ItemPackData, Brindlecap.Data.ItemPackData)>)>;

namespace Brindlecap.Game;

// A refused purchase is no error: it completes with nothing.
public sealed partial class GameManager
{
    const string UnknownOfferText = "Item is not valid ";

    public void BuyItem(
        string itemShopID, ShopType shopType, bool resetLimit, bool isFree, bool byAd,
        Action<IEnumerable<ItemPackData>>? actionComplete, Action? close, Action<string>? errorCallback)
    {
        // No advert is watched for goods that would be refused.
        var stage = GameHelpers.GetStageIndex(Battles);
        // An offer that is not found is not stopped here; it goes on to the advert or to Buy like
        // any other.
        if (GameHelpers.FindOffer(Purchases, shopType, itemShopID, stage, byAd) is { } offer
            && GameHelpers.AddsNothing(Inventory, offer))
        {
            actionComplete?.Invoke([]);
        }
        else if (byAd)
        {
            ShowRewardAd(AdPlacement(itemShopID), Buy, close, errorCallback);
        }
        else
        {
            Buy();
        }

        void Buy()
        {
            // The record is fetched when the purchase is made, which may be long after the call if
            // an advert came first. An advert purchase is passed on as byAd and never as free,
            // even if the caller set both.
            var record = Purchases.GetOrCreatePlayerShopDatas(itemShopID, shopType, resetLimit);
            var packs = GameHelpers
                .BuyItem(GetCurrentUTC(), Purchases, Inventory, Quests, Deck, record, stage, isFree && !byAd, byAd)
                .ToArray();
            // No packs means that the purchase was refused, so there is nothing to save, yet the
            // caller still hears of it through an empty array.
            if (packs.Length > 0)
                SaveHoldings(nameof(PlayerShop));
            actionComplete?.Invoke(packs);
        }
    }

    /// <summary>Has the store charge for an offer, and grants it once the store confirms.</summary>
    public void BuyItemByRealMoney(
        string itemShopID, ShopType shopType, bool resetLimit, Action<IEnumerable<ItemPackData>>? actionComplete,
        Action<string>? errorCallback)
    {
        // One price that can be paid with real money is enough here, wherever it stands in the
        // list; BuyChestByRealMoney looks at the first price only.
        if (GameHelpers.FindOffer(shopType, itemShopID) is { } offer && offer.shopPrices.Any(bundle => bundle.havePay))
            Charge(offer, Grant, errorCallback).Forget();
        else
            errorCallback?.Invoke(UnknownOfferText);

        void Grant()
        {
            // The time is read after the charge has gone through, so the purchase dates below are
            // those of the grant and not of the tap.
            var now = GetCurrentUTC();
            var record = Purchases.GetOrCreatePlayerShopDatas(itemShopID, shopType, resetLimit);
            var packs = GameHelpers.BuyItemByRealMoney(now, Inventory, Quests, Deck, record).ToArray();
            if (itemShopID == BattlePassOfferId)
            {
                // The pass lapses when the month of this date is over, so every purchase must renew it.
                var pass = Inventory.GetItem(ItemIds.BattlePass);
                pass.PurchaseDate = pass.VerifiedPurchaseDate = now.Ticks;
                Profile.CheckVip(true);
            }

            SaveHoldings(nameof(PlayerShop), nameof(PlayerProfile));
            actionComplete?.Invoke(packs);
        }
    }

    public void BuyChest(
        string itemShopID, ShopType shopType, bool isFree, bool byAd, ChestCallback? actionComplete, Action? close,
        Action<string>? errorCallback)
    {
        void Buy() => OnBuyChest(itemShopID, shopType, isFree && !byAd, byAd, actionComplete, errorCallback);
        if (byAd)
            ShowRewardAd(AdPlacement(itemShopID), Buy, close, errorCallback);
        else
            Buy();
    }

    /// <summary>Buys and opens an offer's chests. Completes with the last chest's id and the (before, granted) lines.</summary>
    public void OnBuyChest(
        string itemShopID, ShopType shopType, bool isFree, bool byAd, ChestCallback? actionComplete,
        Action<string>? errorCallback) =>
        BuyAndOpenChests(itemShopID, shopType, isFree, byAd, byRealMoney: false, actionComplete);

    public void BuyChestByRealMoney(
        string itemShopID, ShopType shopType, ChestCallback? actionComplete, Action<string>? errorCallback)
    {
        // Whatever would refuse the chest has to do so before the player is charged.
        var offer = GameHelpers.FindOffer(shopType, itemShopID);
        // The pattern also turns away a missing offer and one with no prices, so the offer is
        // known to exist in the branches below.
        if (offer is not { shopPrices: [{ havePay: true, price.currencyId: CurrencyId.None }, ..] })
            errorCallback?.Invoke(UnknownOfferText);
        else if (Purchases.GetPlayerShopData(itemShopID, shopType)?.number >= offer.limit)
            actionComplete?.Invoke((0, []));
        else
            Charge(offer, Grant, errorCallback).Forget();

        void Grant() => BuyAndOpenChests(itemShopID, shopType, isFree: false, byAd: false, byRealMoney: true, actionComplete);
    }

    /// <summary>Counts a chest for the quests and returns its roll. Grants nothing, and every walk rolls again.</summary>
    public IEnumerable<ItemPackData> OpenChest(int chestID)
    {
        var chest = DataCenter.Instance.GetData<Chest>(chestID);
        // An item chest leaves before the quest counters, so it advances neither of them. For
        // other chests the counting happens at the call, while the roll waits for the walk.
        if (chest.isItemChest)
            return GameHelpers.GetItemPacksFromArtifact(chestID);

        GameHelpers.UpdateQuestValue(Quests, QuestValueType.RarityOpenChest, 1, chest.rarity);
        GameHelpers.UpdateQuestValue(Quests, QuestValueType.OpenChest, 1);
        return GameHelpers.GetItemPacksFromChapterChest(GetLastStageInfo(), chestID, Inventory.PlayerCards);
    }

    /// <summary>
    /// Joins the last two parts of the id, so "shop.daily.gems" gives "daily_gems". An id without
    /// dots comes back unchanged.
    /// </summary>
    static string AdPlacement(string offerId) => string.Join('_', offerId.Split('.').TakeLast(2));

    void BuyAndOpenChests(string offerId, ShopType shopType, bool isFree, bool byAd, bool byRealMoney, ChestCallback? complete)
    {
        var now = GetCurrentUTC();
        var record = Purchases.GetOrCreatePlayerShopDatas(offerId, shopType, true);
        var chests = GameHelpers.BuyChest(now, Inventory, Deck, Quests, record, isFree, byAd, byRealMoney).ToList();
        // The list pins down a single roll. Were the sequence walked again, OpenChest would count
        // the chests twice and the lines shown could differ from those granted.
        var contents = chests.SelectMany(chest => OpenChest(chest.itemId)).ToList();
        var source = byRealMoney ? "buy_chest_by_realmoney" : "buy_chest";
        // This walk puts the contents into the inventory, so it has to finish before the save.
        var pairs = GameHelpers.UpdatePlayerInventory(now, Inventory, Deck, Quests, contents, source).ToList();
        SaveHoldings(nameof(PlayerShop));
        complete?.Invoke((chests.LastOrDefault().itemId, pairs));
    }
}
