using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Game;

/// <summary>One attempt to obtain a bundle. Each way to settle it changes nothing unless it succeeds.</summary>
public sealed class Purchase(
    DateTime now, PlayerInventory inventory, PlayerQuest quest, PlayerShopData record, ShopBundle bundle, string source)
{
    bool HasFreeClaim => record.gotFreeCount < bundle.countFree;

    public bool IsAllowed(int limit, bool mustBeFree) => record.number < limit && (HasFreeClaim || !mustBeFree);

    public bool ClaimFree()
    {
        if (!HasFreeClaim)
            return false;
        record.gotFreeCount++;
        return true;
    }

    /// <summary>Uses an advertisement claim; used-up claims return when the last lies the given days back.</summary>
    public bool ClaimAd(int resetAfterDays = int.MaxValue)
    {
        if (record.gotAdCount < bundle.countWatchAd)
            record.gotAdCount++;
        else if (DataUtils.IsNewUTCDay(now, record.lastTimeWatchAd).days >= resetAfterDays)
            record.gotAdCount = 1;
        else
            return false;

        record.lastTimeWatchAd = now.Ticks;
        return true;
    }

    public bool PayItem() => Pay(ItemClass.Item, bundle.paidItemID, 1, inventory.GetItem(bundle.paidItemID).ItemCount);

    public bool PayCurrency() =>
        Pay(ItemClass.Currency, bundle.price.currencyId, bundle.price.value, inventory.GetCurrencyValue(bundle.price.currencyId));

    /// <summary>Counts the purchase, and yields the bundle's lines for the caller to grant.</summary>
    public IEnumerable<ItemPackData> Complete()
    {
        record.IncreaceBought();
        record.PurchaseDate = record.VerifiedPurchaseDate = now.Ticks;
        foreach (var pack in bundle.itemPacks)
            yield return pack.ToData() with { itemRarity = Rarity.Common };
        GameHelpers.UpdateQuestValue(quest, QuestValueType.BuyItemShop, 1);
    }

    bool Pay(ItemClass itemClass, int id, int price, int balance)
    {
        if (!GameHelpers.HaveAffordCurrency(price, balance))
            return false;
        GameHelpers.AddPlayerInventory(now, inventory, null, quest, new(itemClass, Rarity.Common, id, -price), source);
        return true;
    }
}
