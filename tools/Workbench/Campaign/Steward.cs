namespace Brindlecap.Workbench;

/// <summary>
/// The bot between battles. It claims what is free, watches the chests' adverts and no others, spends its diamonds on chests,
/// upgrades, and keeps a deck with a front line and some cheap heroes. It never uses the store.
/// </summary>
public sealed class Steward(int seed)
{
    const string WoodenChest = "grubnikchest.wooden.01";
    const string SilverChest = "grubnikchest.silver.02";
    const string GoldenChest = "eventchest.golden.01";
    const string RelicChest = "artifactchest.relic.01";
    const string DailyGift = "dailystore.shopcard.04";
    const string DailyCommons = "dailystore.shopcard.05";
    const string DailyEpics = "dailystore.shopcard.06";

    const int MostArtifacts = 3;
    const int CheapHeroes = 2;

    /// <summary>How much a player may overrate a hero, so that different seeds keep different decks.</summary>
    const float Fondness = 0.25f;

    int rewardedLevel;

    static GameManager Manager => GameManager.Instance;

    static List<ItemDeck> Deck => Player.Deck.Deck.itemIds;

    public static double DeckLevel => Deck.Average(slot => slot.level);

    public static float PowerPerMeat(int cardId, int level) =>
        Roster.CardOf(cardId).GetPowerStack(level) / GameHelpers.GetBaseCardPrice(cardId);

    public static List<int> BestArtifacts() => !Player.CanTakeArtifacts ? [] :
    [
        .. Player.Inventory.PlayerArtifacts.Where(artifact => artifact.ItemCount > 0).Select(artifact => artifact.ID())
            .OrderByDescending(id => DataCenter.Instance.GetData<Artifact>(id).rarity).Take(MostArtifacts),
    ];

    public void KeepHouse()
    {
        Manager.UpdateRechargeEnergy();
        Manager.CheckBattleReward();
        Claim();
        Shop();
        ChooseDeck();
        Upgrade();
        if (Player.Profile.Level > rewardedLevel)
            Manager.ClaimLevelUpReward(null);
        rewardedLevel = Player.Profile.Level;
    }

    static void Claim()
    {
        if (Player.StageCount >= Unlocks.IdleRewards)
            Manager.ClaimAFKReward(isQuickClaim: false, null, null, null);
        foreach (var list in Enum.GetValues<QuestType>())
            Manager.CollectQuestRewards(list, null);
        Manager.CollectQuestReward(new QuestReward { questType = QuestType.Daily }, null);

        var points = Player.StageCount >= Unlocks.BattlePass ? Player.Profile.battlePassData.battlePassMine : 0;
        foreach (var tier in DataCenter.Instance.GetDatas<BattlePass>().TakeWhile(tier => (points -= tier.requireNumber) >= 0))
            Manager.ClaimBattlePass(isVip: false, tier.Id, null, null);
    }

    static void Shop()
    {
        BuyDaily(DailyGift);
        foreach (var offer in Manager.GetPlayerData<PlayerShop>().dailyShops)
        {
            if (offer.id is DailyCommons or DailyEpics && Player.Deck.IsEquiped(offer.shopPrices[0].itemPacks[0].itemId))
                BuyDaily(offer.id);
        }

        OpenAll(WoodenChest, ShopType.GrubnikChest, byAd: true);
        OpenAll(SilverChest, ShopType.GrubnikChest, byAd: true);
        OpenWithKeys(WoodenChest, ShopType.GrubnikChest);
        OpenWithKeys(GoldenChest, ShopType.EventChest);
        OpenWithKeys(RelicChest, ShopType.ArtifactChest);
        OpenAll(SilverChest, ShopType.GrubnikChest, byAd: false);
    }

    static void BuyDaily(string offerId) =>
        Manager.BuyItem(offerId, ShopType.DailyShop, resetLimit: true, offerId == DailyGift, byAd: false, null, null, null);

    static void OpenAll(string offerId, ShopType section, bool byAd)
    {
        while (Open(offerId, section, byAd))
            continue;
    }

    static void OpenWithKeys(string offerId, ShopType section)
    {
        var key = GameHelpers.FindOffer(section, offerId)!.shopPrices[0].paidItemID;
        while (Player.Inventory.GetItem(key).ItemCount > 0 && Open(offerId, section, byAd: false))
            continue;
    }

    static bool Open(string offerId, ShopType section, bool byAd)
    {
        var opened = false;
        if (Player.StageCount >= GameHelpers.FindOffer(section, offerId)!.unlockLevel)
            Manager.OnBuyChest(offerId, section, isFree: false, byAd, result => opened = result.Item2.Any(), null);
        return opened;
    }

    /// <summary>The lowest of the deck first, for as long as any can be raised.</summary>
    static void Upgrade()
    {
        while (Deck.OrderBy(slot => slot.level).Any(slot => TryUpgrade(slot.itemId)))
            continue;

        static bool TryUpgrade(int cardId)
        {
            var upgraded = false;
            Manager.UpgradeCard(cardId, done => upgraded = done);
            return upgraded;
        }
    }

    /// <summary>The level that a card's own copies and half of the player's coins would raise it to.</summary>
    static int Prospect(PlayerItem owned)
    {
        var rarity = Roster.CardOf(owned.ID()).Rarity;
        var (level, gold, copies) = (owned.ItemLevel, Player.Balance(CurrencyId.Gold) / 2, owned.ItemCount);
        while (GameHelpers.CheckCardUpgrade(rarity, level, gold, copies, wildCard: 0) is (true, true, var cost, var needed, _))
        {
            level++;
            gold -= cost;
            copies -= needed;
        }

        return level;
    }

    void ChooseDeck()
    {
        var ranked = Player.Inventory.PlayerCards.Where(owned => Player.Inventory.CardHave(owned.ID()))
            .OrderByDescending(Liking).Select(owned => Roster.CardOf(owned.ID())).ToList();
        var wanted = ranked.Where(card => card.UnitClass == UnitClass.Vanguar).Take(1)
            .Union(ranked.Where(card => card.MeatCost == UnitMeatCost.Meat1).Take(CheapHeroes))
            .Union(ranked).Take(Deck.Count).Select(card => card.Id).ToList();
        var held = Deck.ConvertAll(slot => slot.itemId);
        foreach (var (added, removed) in wanted.Except(held).Zip(held.Except(wanted)))
            Manager.ChangeDeck(added, Player.Inventory.GetCard(added).ItemLevel, removed, null);
    }

    float Liking(PlayerItem owned) =>
        PowerPerMeat(owned.ID(), Prospect(owned)) * (1 + Fondness * new Random(seed * 1000 + owned.ID()).NextSingle());
}
