/*
 * Checks the loaded game data and the sums made from it: lookups by number or name, faults and
 * gaps in the JSON, stat growth, skill and effect values, and quest rewards. Lookups and skill
 * values read the real data that the fixture loads, while stat and quest sums work on small
 * records made on the spot. BrokenShop slips a faulty file into the loading to see how the error
 * reads.
 */
namespace Brindlecap.Tests;

public class GameDataTests : NewPlayerFixture
{
    [Fact]
    public void Records_are_found_by_position()
    {
        Assert.All(GameData.dataNames, name => Assert.NotEmpty(GameData.LoadFile(name)));
        Assert.Equal(["English"], GameData.GetLanguageNameList());
        Assert.NotEmpty(GameData.combatBuffData.combatBuffs);

        Assert.Equal((12, ItemClass.Card), (GameData.GetData<Card>(12).Id, GameData.GetData<Card>(12).itemClass));
        Assert.Equal(GameData.GetData<Card>(12).itemId, Cards(12, 1).GetItemId());
        // A number past the end gives the last card, while a negative one gives null.
        Assert.Same(GameData.GetDatas<Card>()[^1], GameData.GetData<Card>(500));
        Assert.Null(GameData.GetData<Card>(-1));
        Assert.Null(GameData.GetData<Stage>(0));
        Assert.Equal(["1_SilverChest"], GameData.GetDataNameSearchList<Chest>("silver"));
        Assert.True(GameData.GetData<ChapterData>(0).StageDatas[0].normalModeDatas[0].unitDatas[0].position.x > 0);
    }

    [Fact]
    public void A_malformed_file_is_named_with_the_position_of_its_fault()
    {
        var error = Assert.Throws<InvalidDataException>(new BrokenShop().Init);
        Assert.Matches(@"Data/Shop\.json .* line 2, column \d+ \(\$\[0\]\.shopType\)", error.Message);
    }

    [Fact]
    public void Shop_terms_and_daily_stock_left_out_of_a_file_are_one_empty_place()
    {
        var bundle = Assert.Single(Json.Read<Shop>("""{ "itemShops": [{ "id": "bare" }] }""")!.itemShops[0].shopPrices);
        Assert.Equal((0, 0, false, 0), (bundle.countFree, bundle.countWatchAd, bundle.havePay, bundle.price.value));
        Assert.Equal(0, Assert.Single(bundle.itemPacks).number);
        Assert.Single(new Shop().itemShops);
        // A list that is left out gets one blank shop, but a list written as empty stays empty.
        Assert.Empty(Json.Read<Shop>("""{ "itemShops": [] }""")!.itemShops);

        var stock = Json.Read<GameConfiguration>("{}")!.dailyStore;
        DailyItem[][] slots =
            [stock.freeItems, stock.goldPaidItems, stock.diamondPaidItems, stock.commonCards, stock.epicCards, stock.legendCards];
        Assert.All(slots, slot => Assert.Equal(0, Assert.Single(Assert.Single(slot).dailyBundles).item.number));
    }

    /// <summary>
    /// At a rate of 10, attack speed grows by a tenth of its start per level: 100 + 2 × 10 = 120.
    /// Health compounds: 100 × 1.1 × 1.1 = 121. Level 25 gives 300, which is 20 levels' growth, so
    /// levels above 20 add nothing. A start below zero gives 0.
    /// </summary>
    [Theory]
    [InlineData(StatType.AttackSpeed, 100, 2, 120)]
    [InlineData(StatType.HealthPoint, 100, 2, 121)]
    [InlineData(StatType.AttackSpeed, 100, 25, 300)]
    [InlineData(StatType.HealthPoint, -5, 3, 0)]
    public void Stats_grow_up_to_the_top_level(StatType stat, float start, int level, float expected) =>
        Assert.Equal(expected, new StatData { StatId = (int)stat, baseValue = start, levelUpRate = 10 }.GetValue(level), 3);

    [Fact]
    public void Skills_and_effects_take_a_cards_health_and_attack_by_stat_id_in_any_order()
    {
        var card = GameData.GetData<Card>(0);
        var listed = card.StatDatas;
        // This puts the stats out of step with their ids, so the sums must search by StatId. The
        // new array leaves the listed one in its order, to be read by position below and put back
        // at the end, even after a failed assertion, because the card belongs to the loaded game
        // data.
        card.StatDatas = [.. listed.Reverse()];
        try
        {
            var health = listed[(int)StatType.HealthPoint].GetValue(3);
            var attack = listed[(int)StatType.AttackDamage].GetValue(3);
            var expected = 10 + health * 0.2f + attack * 0.5f;
            var skill = new SkillData { baseValue = 10, healHealthRatio = 20, attDamageRatio = 50 };
            var effect = new EffectData { baseValue = 10, healHealthRatio = 20, attDamageRatio = 50 };

            Assert.Equal(expected, skill.GetCalculatedAttackValue(0, 3), 3);
            Assert.Equal(expected, effect.GetCalculateValue(0, 3), 3);
        }
        finally
        {
            card.StatDatas = listed;
        }
    }

    [Fact]
    public void Quest_rewards_follow_the_player()
    {
        var quest = new Quest { itemPacks = [ItemPack.From(Gold(100)), ItemPack.From(Items(ItemIds.CommonKey, 3))] };

        Assert.Equal(Gold(400), quest.GetReward(0, playerLevel: 9, 0));
        Assert.Equal(Gold(1030), quest.GetReward(0, playerLevel: 45, 0));
        // The second reward turns from three common keys into one artifact key at stage 8. Number
        // 2, past the two packs, still gives the common keys there.
        Assert.Equal(Items(ItemIds.CommonKey, 3), quest.GetReward(1, 0, currentStage: 7));
        Assert.Equal(Items(ItemIds.ArtifactKey, 1), quest.GetReward(1, 0, currentStage: 8));
        Assert.Equal(Items(ItemIds.CommonKey, 3), quest.GetReward(2, 0, currentStage: 8));
        // Level 3 is past the three listed numbers; it asks for 80, four times the last.
        Assert.Equal(80, new Achievement { requireNumber = [5, 10, 20] }.GetRequireNumber(3));
    }

    sealed class BrokenShop : DataCenter
    {
        public override string LoadFile(string name) =>
            name == nameof(Shop) ? "[\n{ \"shopType\": \"gold\" }]" : base.LoadFile(name);
    }
}
