/*
 * Checks the rules of the economy by calling GameHelpers directly on a new player's records, with
 * Now passed in as the time, so that exact numbers can be expected. The expected values build on
 * what a new player holds, such as 100 gold, 10 diamonds and 50 energy. Several helpers return
 * sequences, which the tests walk to the end with ToList before they look at the records. Chests
 * filled by chance are opened many times and held to limits instead of fixed contents.
 */
namespace Brindlecap.Tests;

public class EconomyRuleTests : NewPlayerFixture
{
    /// <summary>
    /// A new player holds one copy of Pip, in deck slot 0, and neither Nettle nor Rime; the tests
    /// below count on that.
    /// </summary>
    const int Pip = 0;
    const int Nettle = 2;
    const int Rime = 4;

    int Energy => Inventory.GetCurrencyValue(CurrencyId.Energy);

    [Fact]
    public void Grants_are_merged_and_report_what_was_held()
    {
        // Packs of one kind are merged into one pair of what was held before and what was granted:
        // gold 100 and 150, Rime 0 and 3. The unopened chest gives no pair.
        ItemPackData[] packs = [Gold(100), Cards(Rime, 1), new(ItemClass.Chest, default, 0, 1), Gold(50), Cards(Rime, 2)];
        var pairs = GameHelpers.UpdatePlayerInventory(Now, Inventory, Deck, Quests, packs, "test").ToList();

        Assert.Equal([(Gold(100), Gold(150)), (Cards(Rime, 0), Cards(Rime, 3))], pairs);
        Assert.Equal(250, Inventory.GetCurrencyValue(CurrencyId.Gold));
        Assert.True(Inventory.GetCard(Rime) is { ItemCount: 3, ItemLevel: 2, ItemState: ItemState.New });
        Assert.Equal(7, Progress(QuestValueType.ObtainUnit).Single());
    }

    [Fact]
    public void Balances_stay_in_bounds_and_spending_counts_for_its_own_currency()
    {
        Give(ItemPackData.OfCurrency(CurrencyId.Energy, 80), ItemPackData.OfCurrency(CurrencyId.Energy, -20));
        Give(Gold(int.MaxValue), Diamonds(-50));

        // Energy goes from 50 up to a limit of 100, not 130, and then down by 20 to 80. Gold stops
        // at the largest int instead of overflowing, and 10 diamonds less 50 stop at 0.
        Assert.Equal([0, int.MaxValue, 5, 80], Enumerable.Range(1, 4).Select(Inventory.GetCurrencyValue));
        Assert.Equal([20, 0], Progress(QuestValueType.SpendCurrency));
    }

    /// <summary>
    /// With the next energy due 13 minutes ago, units fell due 13, 7 and 1 minutes ago, so 45
    /// becomes 48. The timer then starts again at six minutes from now. A full 50 clears it to 0,
    /// and a due time still ahead changes nothing.
    /// </summary>
    [Theory]
    [InlineData(45, 13, 48, true)]
    [InlineData(48, 30, 50, false)]
    [InlineData(0, 5_000_000, 50, false)]
    [InlineData(45, -6, 45, true)]
    public void Energy_recharges_every_six_minutes(int before, int minutesOverdue, int after, bool stillRecharging)
    {
        var energy = Inventory.GetCurrencyData(CurrencyId.Energy, false)!;
        energy.value = before;
        energy.rechargeTime = Now.AddMinutes(-minutesOverdue).Ticks;
        GameHelpers.RechargeEnergy(Now, Inventory);
        Assert.Equal((after, stillRecharging ? Now.AddMinutes(6).Ticks : 0), (Energy, energy.rechargeTime));
    }

    /// <summary>
    /// The second argument is the number of stages cleared. A level below 0 needs 0 experience
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20)]
    [InlineData(1, 0, 98)]
    [InlineData(10, 9, 4337)]
    [InlineData(3, 1, 736)]
    [InlineData(-1, 1, 0)]
    public void The_experience_curve_steepens_ahead_of_the_campaign(int level, int stagesCleared, int expected)
    {
        GameHelpers.GetNextRequiredLevel(level, stagesCleared, out var required);
        Assert.Equal(expected, required);
    }

    /// <summary>
    /// The first two rows fit 100 gold and 120 more for each level. Level 30 would then get 3,700,
    /// so its 2,500 shows the cap; the diamonds have stopped at 15 by level 6.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 220)]
    [InlineData(6, 15, 820)]
    [InlineData(30, 15, 2500)]
    public void Level_up_rewards_grow_to_a_cap(int level, int diamonds, int gold)
    {
        GameHelpers.ClaimLevelUpReward(Now, level, Inventory, Deck, Quests);

        Assert.Equal([10 + diamonds, 100 + gold, 10, 60], Enumerable.Range(1, 4).Select(Inventory.GetCurrencyValue));
    }

    /// <summary>
    /// The last value is the number of copies held afterwards. Null means that the card is still
    /// locked, which is not the same as 0, an unlocked card without copies.
    /// </summary>
    [Theory]
    [InlineData(0, 0, HardMode.Normal, 1)]
    [InlineData(1, 0, HardMode.Normal, 0)]
    [InlineData(1, 0, HardMode.Hard, null)]
    public void Only_a_normal_clear_unlocks_cards(int chapter, int stage, HardMode mode, int? copies)
    {
        var granted = GameHelpers.GetCampaignReward(Now, Inventory, Deck, Quests, Profile, Battles, chapter, stage, (int)mode)
            .ToList();
        var cardId = GameData.GetData<ChapterData>(chapter).StageDatas[stage].unlockCards[0];

        Assert.Equal(copies, Inventory.CardUnlocked(cardId) ? Inventory.GetCard(cardId).ItemCount : null);
        Assert.Equal(
            GameHelpers.GetCampaignReward(chapter, stage, (int)mode, 0).SkipLast(1),
            granted.Where(line => line.itemClass != ItemClass.Card));
        Assert.All(Progress(QuestValueType.ClearStage), value => Assert.Equal(1, value));
    }

    /// <summary>
    /// From 100 gold and 30 experience, Hard gives 5/4, with 37.5 rounded down to 37, and Insane
    /// gives 5 times the gold but only half as much experience again. Above Normal the epic key
    /// becomes a common one.
    /// </summary>
    [Theory]
    [InlineData(HardMode.Normal, 100, 30, ItemIds.EpicKey)]
    [InlineData(HardMode.Hard, 125, 37, ItemIds.CommonKey)]
    [InlineData(HardMode.Insane, 500, 45, ItemIds.CommonKey)]
    public void Stage_rewards_follow_the_difficulty(HardMode mode, int gold, int experience, int key)
    {
        ItemPackData Line(ItemClass kind, int id, int number) =>
            GameHelpers.GetRewardCampaignByHardMode(mode, kind, id, number, 0);
        Assert.Equal(gold, Line(ItemClass.Currency, CurrencyId.Gold, 100).number);
        Assert.Equal(experience, Line(ItemClass.Currency, CurrencyId.Experience, 30).number);
        Assert.Equal(key, Line(ItemClass.Item, ItemIds.EpicKey, 1).itemId);
    }

    [Fact]
    public void An_upgrade_uses_own_copies_before_wild_cards_and_a_refused_one_changes_nothing()
    {
        bool Upgrade(int id) => GameHelpers.UpgradeCard(Now, Profile, Battles, Inventory, Deck, Quests, id);
        var cost = GameData.GetData<LevelUpgradedCard>(0).levelCardData[0];
        Give(Items(ItemIds.CommonWildCard, cost.upgradeCardNumberRequire + 1));
        var before = Player.ToJson();

        // Nettle is not held, so the upgrade is refused, and the whole player is compared as JSON
        // to catch a partial payment.
        Assert.False(Upgrade(Nettle));
        Assert.Equal(before, Player.ToJson());

        Assert.True(Upgrade(Pip));
        Assert.Equal((1, 0, 1), (Inventory.GetCard(Pip).ItemLevel, Inventory.GetCard(Pip).ItemCount, Deck.Deck.itemIds[0].level));
        // One wild card more than the cost was given. The single copy of Pip was used first and
        // saved another, so 2 are left.
        Assert.Equal(2, Inventory.GetWildCard(Rarity.Common).ItemCount);
        Assert.Equal(100 - cost.currencyData.value, Inventory.GetCurrencyValue(CurrencyId.Gold));
        Assert.Equal([2, 0], Progress(QuestValueType.RarityUnitUpgradeLevel));

        Give(Gold(int.MaxValue), Cards(Pip, 1_000_000));
        // With gold and copies no longer short, only the top level can refuse: from level 1, 19 of
        // the 30 tries succeed and the card ends at 20.
        Assert.Equal(19, Enumerable.Range(0, 30).Count(_ => Upgrade(Pip)));
    }

    [Fact]
    public void An_exchange_takes_its_full_fee_and_leaves_no_trace_of_a_new_card()
    {
        // A free slot lets Nettle enter the deck when it is given, so the exchange has to clear
        // the slot as well as the card.
        Deck.Deck.itemIds[5].itemId = ItemDeck.Empty;
        Give(Cards(Nettle, 12));
        GameHelpers.GetCardReroll(Now, Inventory, Deck, Quests, Cards(Nettle, 12), GameData.GetData<Card>(Pip));

        Assert.False(Inventory.CardUnlocked(Nettle) || Deck.IsEquiped(Nettle));
        // The one copy of Pip held at the start and the 12 exchanged make 13.
        Assert.Equal((13, 3), (Inventory.GetCard(Pip).ItemCount, Inventory.GetCurrencyValue(CurrencyId.RerollTicket)));
    }

    [Fact]
    public void Card_chests_spend_their_budget_on_different_unlocked_cards()
    {
        foreach (var (chapter, chests) in GameData.GetDatas<ChapterChest>().Index())
        {
            var unlocked = GameHelpers.GetUnlockCardsByChapter(chapter, 0).Select(card => card.Id).ToHashSet();
            // The contents are drawn by chance, so each chest is opened 30 times.
            foreach (var chest in Enumerable.Repeat(chests.chestPacks, 30).SelectMany(packs => packs))
            {
                var lines = GameHelpers.GetItemPacksFromChapterChest(new(chapter, 0), chest.chestId, []).ToList();
                var gold = lines.Single(line => line.IsCurrency(CurrencyId.Gold));
                var cards = lines.FindAll(line => line.itemClass == ItemClass.Card);

                Assert.All(lines, line => Assert.True(line.number > 0));
                Assert.InRange(gold.number, chest.goldRange[0], chest.goldRange[1]);
                Assert.Distinct(cards.Select(line => line.itemId));
                // A legendary card may come from a chest before its chapter has unlocked it; the
                // others may not.
                Assert.All(cards, line => Assert.True(line.itemRarity == Rarity.Legendary || unlocked.Contains(line.itemId)));
                // A card uses 1, 2 or 5 of the budget by its rarity, and the budget is spent
                // exactly: 3 + 2 × 2 + 1 × 5 would fill a chest of 12.
                Assert.Equal(chest.totalCard, cards.Sum(line => line.number * ((int[])[1, 2, 5])[(int)line.itemRarity]));
            }
        }
    }

    [Fact]
    public void Artifact_chests_hold_their_budget_in_five_kinds_at_most()
    {
        // Each artifact chest is opened 50 times, since both the kinds and their numbers vary.
        foreach (var chest in GameData.GetDatas<Chest>().Where(c => c.isItemChest).SelectMany(c => Enumerable.Repeat(c, 50)))
        {
            var lines = GameHelpers.GetItemPacksFromArtifact(chest.Id).ToList();
            Assert.InRange(lines.Count, 1, 5);
            Assert.Distinct(lines.Select(line => line.itemId));
            Assert.Equal(chest.chestPack.totalCard, lines.Sum(line => line.number));
        }
    }

    /// <summary>
    /// Between stages 40 and 200 the epic offer no longer changes, at 20 for 50, while the common
    /// one still grows from 27 to 50 copies.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 33000, 5, 500, 3, 17)]
    [InlineData(20, 1300, 44000, 10, 6350, 6, 35)]
    [InlineData(40, 2300, 81000, 27, 22700, 20, 50)]
    [InlineData(200, 51600, 1806000, 50, 50000, 20, 50)]
    public void Generated_offers_grow_with_progress(
        int stage, int smallGold, int largeGold, int commons, int commonPrice, int epics, int epicPrice)
    {
        static (int Number, int Price) Terms(ItemShop offer) =>
            (offer.shopPrices[0].itemPacks[0].number, offer.shopPrices[0].price.value);
        var gold = GameHelpers.GetGoldPackShop(stage).Select(Terms).ToList();
        var daily = GameHelpers.GetDailyShop(Campaign.GetStageInfo(), stage).Select(Terms);

        Assert.Equal(((smallGold, 10), (largeGold, 300)), (gold[0], gold[2]));
        // The first four daily offers are the same at any of these stages; only the last two
        // follow the progress. The order of offers is part of the check.
        Assert.Equal([(20, 0), (30, 20), (3, 220), (3, 0), (commons, commonPrice), (epics, epicPrice)], daily);
    }

    [Fact]
    public void A_chest_is_had_free_then_for_adverts_a_key_and_diamonds()
    {
        // The id is written in mixed case here and still leads to the offer.
        var record = Player.playerShop.GetOrCreatePlayerShopDatas("GrubnikChest.Wooden.01", ShopType.GrubnikChest, true);
        var terms = GameHelpers.FindOffer(record.shopType, record.itemId)!.shopPrices[0];
        // Ten tries are made and the granted lines counted. A purchase gives one line and a
        // refusal none, so the sum is the number of chests had.
        int Bought(bool isFree = false, bool byAd = false, int day = 0) => Enumerable.Range(0, 10)
            .Sum(_ => GameHelpers.BuyChest(Now.AddDays(day), Inventory, Deck, Quests, record, isFree, byAd, false).Count());

        Assert.Equal(1, Bought(isFree: true));
        // The claims by advert run out within a day and are all there again on the next.
        Assert.Equal((terms.countWatchAd, terms.countWatchAd), (Bought(byAd: true), Bought(byAd: true, day: 1)));
        Assert.Equal(0, Bought());

        Give(Items(ItemIds.CommonKey, 2), Diamonds(terms.price.value));
        // Two chests are paid for with the keys and a third with diamonds, which leaves the 10
        // diamonds the player began with; these alone had bought nothing above.
        Assert.Equal(3, Bought());
        Assert.Equal((0, 10), (Inventory.GetItem(ItemIds.CommonKey).ItemCount, Inventory.GetCurrencyValue(CurrencyId.Diamond)));
    }

    /// <summary>
    /// 1000 hours run into the cap, which at level 1 is worth 5 percent more gold, 504 against 480.
    /// A last claim that lies 3 hours ahead of now earns nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 480, 12)]
    [InlineData(1, 1000, 504, 13)]
    [InlineData(10, 9, 1782, 70)]
    [InlineData(10, -3, 0, 0)]
    public void Idle_time_earns_up_to_a_cap(int level, int hoursAway, int gold, int experience)
    {
        var idle = Player.playerAFKReward;
        Profile.Level = level;
        idle.lastCollect = Now.AddHours(-hoursAway).Ticks;
        // The reward is worked out twice on purpose: a second look at the same moment must not add
        // to what is waiting.
        _ = GameHelpers.GetAFKReward(Now, Profile, idle).ToList();
        _ = GameHelpers.GetAFKReward(Now, Profile, idle).ToList();
        var pending = idle.itemPackDatas.ToHashSet();

        var granted = GameHelpers.ClaimAFKReward(Now, Profile, Battles, Inventory, Deck, Quests, idle, false);

        Assert.Equal(pending, granted.ToHashSet());
        Assert.Equal(100 + gold, Inventory.GetCurrencyValue(CurrencyId.Gold));
        Assert.Equal(experience, Inventory.GetCurrencyValue(CurrencyId.Experience));
    }

    /// <summary>
    /// The diamond fee depends on how often the challenge was played today: nothing with 1 play
    /// before, 20 with 2 and 30 with 7. The tutorial is free and does not use up the chosen
    /// artifact.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Campaign, 0, 10, 0, 1)]
    [InlineData(GameMode.DailyChallenge, 1, 20, 0, 1)]
    [InlineData(GameMode.DailyChallenge, 2, 20, 20, 1)]
    [InlineData(GameMode.DailyChallenge, 7, 20, 30, 1)]
    [InlineData(GameMode.Tutorial, 7, 0, 0, 0)]
    public void Battles_cost_energy_diamonds_and_artifacts(GameMode mode, int playsToday, int energy, int diamonds, int artifacts)
    {
        Give(Diamonds(90), new ItemPackData(ItemClass.Artifact, Rarity.Common, 1, 2));
        Battles.dailyChallengeModeData.PlayTime = playsToday;
        GameHelpers.OnBattle(Now, Battles, Inventory, Quests, mode, 0, [1]);

        Assert.Equal((50 - energy, 100 - diamonds), (Energy, Inventory.GetCurrencyValue(CurrencyId.Diamond)));
        Assert.Equal(2 - artifacts, Inventory.GetArtifact(1).ItemCount);
    }

    /// <summary>
    /// Values come in the order of the quest rows, so expected lists such as 20 and 0 depend on
    /// that order.
    /// </summary>
    IEnumerable<int> Progress(QuestValueType type) =>
        Quests.PlayerQuestDatas.Where(row => row.QuestValueType == type).Select(row => row.QuestValue);
}
