/*
 * Checks the economy through Manager, as the screens use it: purchases, adverts, the battle pass,
 * battle rewards and quests. Callbacks collect what was paid in granted and what was refused in
 * errors, and both lists start empty for each test. A Restart before the final checks shows that a
 * result was saved and not merely held in memory. The last test mixes the operations at random and
 * checks rules that must hold after any of them.
 */
namespace Brindlecap.Tests;

public class EconomyOperationTests : EconomyFixture
{
    const string Diamonds = "diamondpack.diamond.01";
    const string ErrorText = "Something has occurred. Please try later.";

    readonly List<ItemPackData> granted = [];
    readonly List<string> errors = [];

    static LocalStore Store => (LocalStore)App.Get<IStore>();

    [Fact]
    public void Money_buys_nothing_until_the_store_confirms()
    {
        void Buy(string offerId) => Manager.BuyItemByRealMoney(offerId, ShopType.DiamondPack, true, granted.AddRange, errors.Add);
        var before = Holdings();
        Assert.True(Manager.CanPurchase);

        // Three ways to fail come first: an unknown offer, a cancelled purchase and a failing
        // store. Each leaves one message in this order, and the holdings stay the same to the
        // letter.
        Buy("diamondpack.unknown");
        Buy(Diamonds);
        Game.Expect($"80 Diamonds for {Manager.ReturnLocalizedPrice(Diamonds)}");
        Game.Tap("Cancel");
        Store.Fails = true;
        Buy(Diamonds);
        Game.Wait(1);
        Assert.Equal(["Item is not valid ", "Purchase cancelled.", ErrorText], errors);
        Assert.Equal(before, Holdings());

        Store.Fails = false;
        Buy(Diamonds);
        Game.Tap("Buy");
        Game.WaitUntil(() => granted.Count > 0);
        Restart();
        // The 10 diamonds of a new player and the 80 bought, paid once and still there after the
        // restart.
        Assert.Equal(90, Balance(CurrencyId.Diamond));
    }

    [Fact]
    public void A_chest_bought_with_money_is_opened_and_costs_no_key()
    {
        // The key is given only to prove that it is not spent: a chest paid for with money must
        // leave it alone.
        Give(ItemClass.Item, ItemIds.LegendaryKey, 1);
        Manager.BuyChestByRealMoney(GoldenChest, ShopType.EventChest, r => granted.AddRange(r.Item2.Select(p => p.Item2)), null);
        Game.Tap("Buy");
        Game.WaitUntil(() => granted.Count > 0);

        var legend = granted.Single(line => line is { itemClass: ItemClass.Card, itemRarity: Rarity.Legendary });
        // The player had no copies of this card, so an equal count shows that the chest's lines
        // were added exactly once.
        Assert.Equal(legend.number, Inventory.GetCard(legend.itemId).ItemCount);
        Assert.Equal(1, Inventory.GetItem(ItemIds.LegendaryKey).ItemCount);
    }

    [Fact]
    public void An_advert_pays_only_when_watched_to_the_end()
    {
        var closes = 0;
        void Watch() => Manager.BuyItem(
            "goldpack.goldpack.01", ShopType.GoldPack, true, false, true, granted.AddRange, () => closes++, errors.Add);

        Watch();
        Game.Tap("Close");
        // The next advert has to be loaded before Watch can be called again, so waiting for the
        // close alone would not be enough.
        Game.WaitUntil(() => closes == 1 && Manager.CanWatchAd);
        Assert.Equal(100, Balance(CurrencyId.Gold));

        Watch();
        Game.Tap("Collect");
        Game.WaitUntil(() => closes == 2);
        Assert.Equal([ItemPackData.OfCurrency(CurrencyId.Gold, 500)], granted);
        Assert.Equal((600, 10), (Balance(CurrencyId.Gold), Balance(CurrencyId.Diamond)));
    }

    [Fact]
    public void A_pass_bought_again_lasts_its_new_month()
    {
        for (var month = 0; month < 2; month++)
        {
            Manager.BuyItemByRealMoney(GameManager.BattlePassOfferId, ShopType.SpecialPack, false, null, errors.Add);
            Game.Tap("Buy");
            Game.Step(5);
            Restart(TimeSpan.FromDays(1));
            Assert.True(Profile.battlePassData.isVip);

            // The first pass is bought on 7 January, holds on the 8th and is over on 8 February.
            // The second, bought that day, holds on the 9th and is over in March.
            Restart(TimeSpan.FromDays(31));
            Assert.False(Profile.battlePassData.isVip);
        }
    }

    [Fact]
    public void A_pass_tier_pays_once_on_a_track_that_is_held()
    {
        void Claim(bool isVip, int tier = 0) => Manager.ClaimBattlePass(isVip, tier, granted.Add, errors.Add);
        // The four refusals, in order: too little progress, a paid track that is not held, a tier
        // that does not exist, and a tier already claimed before the restart.
        Claim(isVip: false);
        Profile.battlePassData.battlePassMine = 10_000;
        Claim(isVip: true);
        Claim(isVip: false, tier: 500);
        Claim(isVip: false);
        Restart();
        Claim(isVip: false);

        Assert.Equal(Enumerable.Repeat(ErrorText, 4), errors);
        Assert.Equal(100 + Assert.Single(granted).number, Balance(CurrencyId.Gold));
    }

    [Fact]
    public void A_pass_card_that_fills_a_deck_slot_stays_there()
    {
        const int Nettle = 2;
        // Slot 0 is emptied first, so that the card paid by the pass has a free place to go to.
        Manager.ChangeDeck(ItemDeck.Empty, 0, DeckSlots[0].itemId, null);
        Profile.battlePassData.battlePassMine = 10_000;
        // The loaded table is changed in place, so that tier 0 pays a card the player does not
        // have yet.
        DataCenter.Instance.GetData<BattlePass>(0).itemPack = new() { itemClass = ItemClass.Card, itemId = Nettle, number = 1 };
        Manager.ClaimBattlePass(false, 0, null, Assert.Fail);
        Restart();

        Assert.Equal(Nettle, DeckSlots[0].itemId);
    }

    [Fact]
    public void A_stage_pays_once_at_the_difficulty_played()
    {
        // Stages 0 to 2 are won first because stage 3 is not in the list until they are.
        for (var index = 0; index < 3; index++)
            PlayStage(index);

        int GoldOfNextWin()
        {
            PlayStage(3);
            Restart();
            var before = Balance(CurrencyId.Gold);
            // The reward waits through the restart, is paid by the first check and is gone for the
            // second.
            Assert.Equal((true, false), (Manager.CheckBattleReward().granted, Manager.CheckBattleReward().granted));
            return Balance(CurrencyId.Gold) - before;
        }

        var normal = GoldOfNextWin();
        // The same stage is won on Normal, Hard and Insane in turn. The tuple's calls run from
        // left to right, so the first is the Hard win at 5/4 and the second the Insane win at 5
        // times the gold.
        Assert.Equal((normal * 5 / 4, normal * 5), (GoldOfNextWin(), GoldOfNextWin()));
    }

    [Fact]
    public void A_daily_win_is_still_paid_after_a_restart()
    {
        Battles.dailyChallengeModeData.UpdateStage(isWin: true);
        Manager.SavePlayerData();
        Restart();

        Assert.Equal((true, false), (Manager.CheckBattleReward().granted, Manager.CheckBattleReward().granted));
        Assert.Equal(40, Balance(CurrencyId.Diamond));
    }

    [Fact]
    public void Quests_pay_once_however_often_their_result_is_walked_and_fill_the_points_bar()
    {
        // Intersect walks its argument and then its source, so the result is enumerated twice. A
        // lazy result that paid while being walked would pay double here.
        void WalkTwice(IEnumerable<ItemPackData> lines) => granted.AddRange(lines.Intersect(lines));
        var login = new QuestReward { questId = 1, questType = QuestType.Daily };
        var points = new QuestReward { questId = 0, questType = QuestType.Daily };
        GameHelpers.UpdateQuestValue(Quests, QuestValueType.StartStageBattle, 3);

        Manager.CollectQuestReward(login, WalkTwice);
        Manager.CollectQuestReward(login, WalkTwice);
        // The login quest is already paid, so this collects only the battle quest, for 104. The
        // points row is left for its own claim, as the next check shows.
        Manager.CollectQuestRewards(QuestType.Daily, WalkTwice);
        Assert.True(Quests.GetPlayerQuestData(0, QuestType.Daily) is { QuestValue: 30, levelRewardReceived: 0 });
        Manager.CollectQuestReward(points, WalkTwice);
        Manager.CollectQuestReward(points, WalkTwice);
        Restart();

        Assert.Equal([52, 104, 130], granted.Select(line => line.number));
        // 100 at the start and 52 + 104 + 130 from the quests; a second payment anywhere would
        // raise it.
        Assert.Equal(386, Balance(CurrencyId.Gold));
        Assert.Equal(2, Quests.PlayerQuestDatas.Find(row => row.QuestValueType == QuestValueType.CompleteDailyTask)!.QuestValue);
    }

    [Fact]
    public void Long_random_runs_keep_the_books()
    {
        // A fixed seed draws the same numbers on each run, which helps to repeat a failure.
        var random = new Random(7);
        for (var step = 1; step <= 3000; step++)
        {
            var before = Holdings();
            // A refused operation must leave nothing behind, not even part of a payment.
            if (!TryRandomOperation(random))
                Assert.Equal(before, Holdings());

            Assert.All(Inventory.CurrencyDatas, currency => Assert.True(currency.value >= 0));
            Assert.InRange(Balance(CurrencyId.Energy), 0, GameHelpers.EnergyLimit);
            Assert.All(Inventory.PlayerCards.Concat(Inventory.PlayerItems), entry => Assert.True(entry.ItemCount >= 0));
            Assert.Distinct(DeckSlots.Select(slot => slot.itemId).Where(id => id != ItemDeck.Empty));
            Assert.All(DeckSlots, slot => Assert.True(slot.itemId == ItemDeck.Empty || Inventory.CardUnlocked(slot.itemId)));
            if (step % 150 != 0)
                continue;

            // The state saved after every 150 steps must read back as it was. The three-day jump
            // comes after the comparison, because resets and recharging rightly change the
            // records.
            before = Holdings();
            Restart();
            Assert.Equal(before, Holdings());
            if (step % 600 == 0)
                Restart(TimeSpan.FromDays(3));
        }

        // Guards against a run in which almost everything was refused and the checks above had
        // nothing to test.
        Assert.True(Stages.Count > 10 && DeckSlots.Max(slot => slot.level) > 4, "The run did too little to prove anything.");
    }

    /// <summary>
    /// One text for five records, so a difference in any field shows. Shop and idle-reward records
    /// are not in it, and changes there go unseen.
    /// </summary>
    static string Holdings() => Json.Write(new object[] { Inventory, Profile, Quests, Battles, DeckSlots });

    /// <summary>False when the operation was refused.</summary>
    static bool TryRandomOperation(Random random)
    {
        T Any<T>(IEnumerable<T> choices) => choices.Shuffle(random).First();
        // Set by the callbacks below, which must have run by the time the method returns; an
        // operation that answered later would count as refused.
        var done = false;
        void Done(IEnumerable<ItemPackData> lines) => done = lines.Any();
        var card = Any(Inventory.PlayerCards);
        switch (random.Next(10))
        {
            case 0:
                // Most draws are negative, which drives balances towards 0, and one in fifty is
                // the largest int, which tests the upper bound.
                Give(ItemClass.Currency, random.Next(1, 5), random.Next(50) == 0 ? int.MaxValue : random.Next(-3000, 300));
                Give(ItemClass.Item, Any([ItemIds.CommonKey, ItemIds.EpicKey, ItemIds.LegendaryKey]), random.Next(2));
                return true;
            case 1:
                // Keeps the shops whose first offer is paid for with an item, that is with keys.
                var shop = Any(DataCenter.Instance.GetDatas<Shop>().Where(shop => shop.itemShops[0].shopPrices[0].paidItem));
                return BuyChest(Any(shop.itemShops).id, shop.shopType, byAd: random.Next(4) == 0).Count > 0;
            case 2:
                var offer = Any(Manager.GetPlayerData<PlayerShop>().dailyShops);
                Manager.BuyItem(offer.id, ShopType.DailyShop, true, random.Next(3) == 0, false, Done, null, null);
                break;
            case 3:
                Manager.BuyItem(Any(GameHelpers.GetGoldPackShop(0)).id, ShopType.GoldPack, true, false, false, Done, null, null);
                break;
            case 4:
                Manager.UpgradeCard(random.Next(23), isUpgraded => done = isUpgraded);
                break;
            // A card without copies fails the guard and matches no other case, so nothing is done
            // and the step counts as refused.
            case 5 when card.ItemCount > 0:
                var rarity = DataCenter.Instance.GetData<Card>(card.ID()).Rarity;
                var line = new ItemPackData(ItemClass.Card, rarity, card.ID(), card.ItemCount);
                Manager.RerollChangeCard(line, [card.ID()], _ => done = true, null);
                break;
            case 6:
                Manager.CollectQuestRewards(Any(Enum.GetValues<QuestType>()), Done);
                break;
            case 7:
                Manager.ClaimBattlePass(random.Next(2) == 0, random.Next(32), _ => done = true, null);
                break;
            case 8:
                Manager.ClaimAFKReward(false, Done, null, null);
                return true;
            case 9:
                // The index is held to the stages already open, so early runs mostly play the
                // newest one. One run in three is won, and the reward is collected at once.
                PlayStage(Math.Min(Stages.Count - 1, random.Next(28)), wins: random.Next(3) == 0);
                Manager.CheckBattleReward();
                return true;
        }

        return done;
    }
}
