/*
 * Checks the shop's records against the store prices, the item tables and the page that displays
 * them. Run goes through each record's offers and hands their price and goods to CheckBundle,
 * which uses the line rules of the base class. It then looks at the offers that the game needs by
 * name or kind, and at the daily stock. Last, it builds the real shop page and lets CheckSection
 * compare each section with the record of its type, so a change to the page's layout can make
 * content fail here.
 */
namespace Brindlecap.Workbench;

/// <summary>Every offer of the shop can be shown, paid for and granted.</summary>
sealed class ShopCheck : RewardCheck
{
    /// <summary>
    /// These types are exempt from the rule of one record for each type.
    /// </summary>
    static readonly ShopType[] GeneratedSections = [ShopType.DailyShop, ShopType.GoldPack];
    /// <summary>
    /// Offers in these sections may hold chests, and must hold nothing else.
    /// </summary>
    static readonly ShopType[] ChestSections = [ShopType.EventChest, ShopType.GrubnikChest, ShopType.ArtifactChest];

    protected override void Run()
    {
        var shops = Data.GetDatas<Shop>();
        foreach (var type in Enum.GetValues<ShopType>().Except(GeneratedSections))
            Require(shops.Count(shop => shop.shopType == type) == 1, "Data/Shop", $"needs exactly one record of type {type}");

        var prices = PlatformSettings.Load().Prices;
        // Shared by all records, so an id may not come back in another section either.
        HashSet<string> ids = [];
        foreach (var shop in shops)
        {
            var unlockLevels = shop.itemShops.Select(offer => offer.unlockLevel);
            // The levels must equal their own sorted copy, so equal neighbours are allowed: 1, 1,
            // 3 passes, while 1, 3, 2 fails.
            Require(unlockLevels.SequenceEqual(unlockLevels.Order()), $"Data/Shop[{shop.Id}].itemShops", "must unlock in order");
            foreach (var (index, offer) in shop.itemShops.Index())
            {
                var where = $"Data/Shop[{shop.Id}].itemShops[{index}]";
                var isWellFormed = offer.id.Contains('.') && !offer.id.Any(char.IsUpper);
                // Add comes first in the condition, so even a malformed id is remembered and a
                // second use of it is found.
                Require(ids.Add(offer.id) && isWellFormed, $"{where}.id", "must be unique, dotted and in lower case");
                Require(offer.shopPrices.Length == 1, $"{where}.shopPrices", "needs exactly one entry");
                var isForMoney = offer.shopPrices[0].price.currencyId == CurrencyId.None;
                // Comparing the two booleans demands exactly one kind of price. An offer with no
                // currency must have a store price, and an offer priced in a currency must have
                // none.
                Require(isForMoney == prices.ContainsKey(offer.id), where, "must have a store price or a currency price");
                CheckBundle(offer.shopPrices[0], ChestSections.Contains(shop.shopType), $"{where}.shopPrices[0]");
            }
        }

        // The offer must be open at level 1 or below and have a single price entry with at least
        // one free claim.
        var hasFreeChest = shops.Where(shop => shop.shopType == ShopType.GrubnikChest).SelectMany(shop => shop.itemShops)
            .Any(offer => offer is { unlockLevel: <= 1, shopPrices: [{ countFree: > 0 }] });
        Require(hasFreeChest, "Data/Shop", "the tutorial needs a free card chest");

        // A missing offer gives null, which fails the pattern below and is reported like a wrong
        // one.
        var pass = GameHelpers.FindOffer(ShopType.SpecialPack, GameManager.BattlePassOfferId);
        Require(
            pass is { resetLimit: false, limit: 1, shopPrices: [{ itemPacks: [{ itemClass: ItemClass.Item } line] }] }
                && line.itemId == ItemIds.BattlePass,
            "Data/Shop",
            $"'{GameManager.BattlePassOfferId}' must grant the pass item, with a limit of 1 that is not reset");
        CheckDailyStock();
        // Inactive sections are included, since a section may be hidden on a page that was only
        // just built. A section with no record is passed over here; the count of records above
        // reports it where one is needed.
        foreach (var section in ShopPage.Create(new Node("Notice")).Node.GetAllInChildren<UIShopPack>(includeInactive: true))
        {
            if (shops.FirstOrDefault(shop => shop.shopType == section.ShopType) is { } shop)
                CheckSection(section, shop);
        }
    }

    // The page leaves out, without a word, an offer that it has no slot or banner for.
    void CheckSection(UIShopPack section, Shop shop)
    {
        var slots = section.Node.GetAllInChildren<UIBundle>(includeInactive: true);
        foreach (var (index, offer) in shop.itemShops.Index())
        {
            var where = $"Data/Shop[{shop.Id}].itemShops[{index}]";
            var lines = offer.shopPrices[0].itemPacks;
            UIBundle? bundle;
            // Template sections build a banner from the offer's prefabName, whereas the others
            // have fixed slots, filled by position.
            if (section is TemplatePacks)
            {
                var path = TemplatePacks.Folder + offer.prefabName;
                bundle = Resources.Template(path)?.Build().Get<UIBundle>();
                // A template that is not found leaves the bundle null, which is neither kind of
                // banner and so fails here too.
                var fits = shop.shopType == ShopType.SpecialPack ? bundle is UIBundleSpecial : bundle is UIBundleEventChest;
                Require(fits, $"{where}.prefabName", $"'{path}' is no banner of this section");
            }
            else
            {
                // With 3 slots, the offer at index 3 gets null and is reported.
                bundle = slots.ElementAtOrDefault(index);
                Require(bundle is not null, where, $"the section has only {slots.Count} slots");
            }

            // A missing bundle matches neither case, so it is reported only once, above.
            if (bundle is UIChestBundle stall)
                Require(lines.All(line => line.itemId == stall.chestId), where, $"its stall shows chest {stall.chestId}");
            else if (bundle is UIBundleSpecial)
                Require(lines.Length <= UIBundleSpecial.MostGoods, where, "has more goods than its banner can show");
        }
    }

    /// <summary>
    /// Checks one price entry and its goods. With sellsChests the base class accepts chest lines,
    /// and the next rule then requires that each line is a single chest.
    /// </summary>
    void CheckBundle(ShopBundle bundle, bool sellsChests, string where)
    {
        RequireLines(bundle.itemPacks, $"{where}.itemPacks", sellsChests);
        Require(
            !sellsChests || bundle.itemPacks.All(line => line is { itemClass: ItemClass.Chest, number: 1 }),
            $"{where}.itemPacks",
            "a chest offer opens one chest a line, and grants nothing else");
        Require(bundle.havePay, $"{where}.havePay", "must be set");
        // The id is only looked at when paidItem is set.
        Require(!bundle.paidItem || bundle.paidItemID < Data.GetDataCount<Item>(), $"{where}.paidItemID", "no such item");
        // Two shapes pass: diamonds or gold with a price above 0, whatever the free claims, or no
        // currency with no free claims.
        Require(
            bundle is { price: { currencyId: CurrencyId.Diamond or CurrencyId.Gold, value: > 0 } }
                or { price.currencyId: CurrencyId.None, countFree: 0 },
            $"{where}.price",
            "must be diamonds, gold, or real money with no free claim");
    }

    void CheckDailyStock()
    {
        const string Where = "Data/GameConfiguration.dailyStore.diamondPaidItems[0].dailyBundles";
        // Only the first entry is read. If there is none, the stock is empty, and RequireLines
        // reports that it grants nothing.
        var stock = Data.gameConfig.dailyStore.diamondPaidItems.FirstOrDefault()?.dailyBundles ?? [];
        RequireLines([.. stock.Select(bundle => bundle.item)], Where);
        Require(stock.All(bundle => bundle is { item.itemClass: ItemClass.Item, price.value: > 0 }), Where, "not priced items");
    }
}
