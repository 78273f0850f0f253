/*
 * Builds the daily shop and the gold packs, with amounts and prices that grow with the stages
 * cleared. The offer builders wrap a price and contents into an ItemShop, while the curve methods
 * supply the numbers for cards and gold. Each curve divides by something that shrinks as stages
 * rise, so the stage is capped before the division. The daily shop is drawn at random on every
 * walk, so a caller that needs a stable list must keep the result.
 */
using Brindlecap.Data;

namespace Brindlecap.Game;

// The two shop sections that are generated from the number of stages cleared: the daily shop and the gold packs.
public static partial class GameHelpers
{
    // Beyond these stages the curves' divisors reach zero, so they stand still there.
    const int LastEpicCurveStage = 49;
    /// <summary>
    /// At stage 57 the divisor is still 4.5; at 58 it would be -2 and the gold would turn negative.
    /// </summary>
    const int LastGoldCurveStage = 57;
    /// <summary>
    /// With a span of 250, the divisor is 2 at stage 62 and would be -2 at 63.
    /// </summary>
    const int LastCommonCurveStage = 62;

    const int FirstStockChapter = 2;
    const int DailyAdClaims = 3;
    const int FreeDailyCopies = 3;

    /// <summary>Draws the day's offers: three items, then up to three cards as far as the unlocked ones allow.</summary>
    public static IEnumerable<ItemShop> GetDailyShop(PlayerStageData playerStageData, int lastStage)
    {
        var energy = new ShopBundle { countWatchAd = DailyAdClaims };
        yield return Offer("dailystore.shopitem.01", DailyAdClaims, energy, ItemPackData.OfCurrency(CurrencyId.Energy, 20));
        yield return Offer("dailystore.shopitem.02", 1, ForDiamonds(20), ItemPackData.OfCurrency(CurrencyId.RerollTicket, 30));

        // Before the first stock chapter the third offer is this fixed one.
        var (price, itemId, number) = (220, ItemIds.CommonKey, 3);
        if (playerStageData.ChapterId >= FirstStockChapter)
        {
            // First throws on an empty sequence, so the configured bundles must hold at least one
            // entry.
            var stock = GameData.gameConfig.dailyStore.diamondPaidItems[0].dailyBundles.Shuffle().First();
            price = stock.price.value;
            itemId = stock.item.itemId;
            number = stock.item.number;
        }

        yield return Offer("dailystore.shopitem.03", 1, ForDiamonds(price), new(ItemClass.Item, Rarity.Common, itemId, number));

        // Starter cards and stage unlocks may overlap, so repeats are removed before drawing. The
        // lookup keeps the shuffled order within each rarity, which makes its first and second
        // common two different random cards; a rarity with no cards gives an empty group.
        var cards = GetUnlockCardsByChapter(playerStageData.ChapterId, playerStageData.StageId)
            .Where(IsCollectible).Distinct().Shuffle().ToLookup(card => card.Rarity);
        // Without a common card the shop ends here, even if epics are unlocked; likewise, the epic
        // offer below needs a second common first.
        if (cards[Rarity.Common].FirstOrDefault() is not { } gift)
            yield break;
        yield return Offer("dailystore.shopcard.04", 1, new ShopBundle { countFree = 1 }, CardPack(gift, FreeDailyCopies));

        if (cards[Rarity.Common].ElementAtOrDefault(1) is not { } common)
            yield break;
        yield return CardOffer("dailystore.shopcard.05", common, lastStage);

        if (cards[Rarity.Epic].FirstOrDefault() is { } epic)
            yield return CardOffer("dailystore.shopcard.06", epic, lastStage);
    }

    public static IEnumerable<ItemShop> GetGoldPackShop(int lastStage)
    {
        // The size only selects the gold curve, and the price is what the player pays: the pack of
        // size 100 costs 50 diamonds.
        ItemShop GoldOffer(int position, int price, int size, int adClaims)
        {
            GetGoldBuyByDiamond(lastStage, size, false, out var gold);
            var bundle = ForDiamonds(price);
            bundle.countWatchAd = adClaims;
            return Offer($"goldpack.goldpack.0{position}", 10, bundle, ItemPackData.OfCurrency(CurrencyId.Gold, gold));
        }

        yield return GoldOffer(1, price: 10, size: 20, DailyAdClaims);
        yield return GoldOffer(2, price: 50, size: 100, adClaims: 0);
        yield return GoldOffer(3, price: 300, size: 500, adClaims: 0);
    }

    /// <summary>The gold in the pack of a nominal diamond size; the free amount is half of the smallest pack.</summary>
    public static void GetGoldBuyByDiamond(int stage, int diamond, bool isFree, out int goldReward)
    {
        stage = Math.Min(stage, LastGoldCurveStage);
        // Progress is 0 at stage 0 and 1 at stage 50, so the smallest pack grows from 1000 to 5000
        // gold between them. At stage 10 it is about 0.032: the smallest pack rounds down from
        // 1129 to 1100, while the free half rounds to the nearest hundred, 600.
        var progress = stage / ((50 - stage) * 7.5f + stage);
        var smallest = progress * 4000 + 1000;
        goldReward = (isFree, diamond) switch
        {
            (true, _) => 100 * (int)MathF.Round(smallest * 0.5f / 100),
            (_, 100) => RoundDown(progress * 23000 + 5200, 100),
            (_, 500) => RoundDown(progress * 140000 + 33000, 1000),
            _ => RoundDown(smallest, 100),
        };
    }

    /// <summary>The copies of a card that the daily shop sells at once.</summary>
    public static void GetUnitDailyShopCard(int stage, Card card, out int cardReward) => cardReward = card.Rarity switch
    {
        Rarity.Common => Math.Min((int)(CommonCurve(stage) * 50 + 5), 50),
        Rarity.Epic => Math.Min((int)(EpicCurve(stage) * 20 + 3), 20),
        _ => 0,
    };

    /// <summary>The daily shop's price for those copies: gold for a common card, diamonds for an epic one.</summary>
    public static void GetPriceDailyShopCard(int stage, Card card, out ItemPackData price)
    {
        var epicStage = Math.Min(stage, LastEpicCurveStage);
        // Runs from 17 diamonds at stage 0 through 25 at stage 10 to the cap of 50 at stage 30.
        var diamonds = Math.Min((int)(epicStage / ((30 - epicStage) * 1.5 + epicStage) * 33 + 17), 50);
        // At stage 10 the curve gives about 2880 gold, rounded down to 2850, for the 7 copies that
        // GetUnitDailyShopCard allows.
        var gold = Math.Min(RoundDown(CommonCurve(stage) * 50000 + 500, 50), 50000);
        price = card.Rarity switch
        {
            Rarity.Common => ItemPackData.OfCurrency(CurrencyId.Gold, gold),
            Rarity.Epic => ItemPackData.OfCurrency(CurrencyId.Diamond, diamonds),
            _ => default,
        };
    }

    static float CommonCurve(int stage) => CardCurve(Math.Min(stage, LastCommonCurveStage), 250);

    static float EpicCurve(int stage) => CardCurve(Math.Min(stage, LastEpicCurveStage), 200);

    /// <summary>
    /// Growth speeds up as the divisor falls by 4 a stage: with a span of 250 the result is about
    /// 0.17 at stage 25 and 1 at stage 50. Callers must keep four times the stage below the span.
    /// </summary>
    static float CardCurve(int stage, float span) => stage / (span - 4 * stage);

    static int RoundDown(float amount, int step) => (int)amount / step * step;

    static ItemShop GetFreeGoldOffer(int stage)
    {
        var offer = GetGoldPackShop(stage).First();
        // The size of 10 has no effect, because the free case is matched first. The offer was
        // newly built by the line above, so overwriting its gold changes no other offer.
        GetGoldBuyByDiamond(stage, 10, true, out offer.shopPrices[0].itemPacks[0].number);
        return offer;
    }

    static ItemShop CardOffer(string id, Card card, int stage)
    {
        GetUnitDailyShopCard(stage, card, out var copies);
        GetPriceDailyShopCard(stage, card, out var price);
        return Offer(id, 1, Priced(price.itemId, price.number), CardPack(card, copies));
    }

    static ItemShop Offer(string id, int limit, ShopBundle bundle, ItemPackData contents)
    {
        // This writes into the bundle passed in, so each offer needs its own. The pack is marked
        // common whatever the card's rarity, so the true rarity has to come from the card.
        bundle.itemPacks = [ItemPack.From(contents with { itemRarity = Rarity.Common })];
        return new ItemShop { id = id, limit = limit, shopPrices = [bundle] };
    }

    static ShopBundle ForDiamonds(int price) => Priced(CurrencyId.Diamond, price);

    static ShopBundle Priced(int currencyId, int price) =>
        new() { havePay = true, price = new CurrencyData { currencyId = currencyId, value = price } };
}
