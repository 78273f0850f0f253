/*
 * Checks the player's records and the battle runs: what a new player starts with, what survives
 * saving and a restart, what loading mends, and how runs change stages, rewards and counters. The
 * saving tests write through the store, restart, and read into new objects, so nothing left in
 * memory can pass for a loaded value. Load writes hand-made JSON under a record's type name and
 * loads it the game's way, and Play finishes one campaign stage and tells what it earned.
 */
namespace Brindlecap.Tests;

public class PlayerRecordTests : NewPlayerFixture
{
    [Fact]
    public void A_new_player_has_the_starting_cards_currencies_and_stage()
    {
        (int, int)[] cardsAndLevels = [(0, 0), (1, 0), (3, 0), (12, 0), (8, 0), (19, 2)];
        Assert.Equal(cardsAndLevels, Inventory.PlayerCards.Select(card => (card.ID(), card.ItemLevel)));
        Assert.Equal(cardsAndLevels, Deck.Deck.itemIds.Select(slot => (slot.itemId, slot.level)));
        // Values are listed by currency id from 0 to 9; gold is id 2, so a new player has 100.
        Assert.Equal([0, 10, 100, 5, 50, 0, 0, 0, 0, 0], Enumerable.Range(0, 10).Select(Inventory.GetCurrencyValue));
        Assert.Null(Inventory.GetCurrencyData(CurrencyId.Meat, true));
        Assert.Equal([(0, 0)], Campaign.stageInfos.Select(stage => (stage.ChapterId, stage.StageId)));
    }

    [Fact]
    public void All_seven_records_come_back_after_a_restart()
    {
        // From here on, each of the seven records is moved off its starting values, or a record
        // that was never read back could still look equal.
        Give(Cards(4, 3), Items(ItemIds.EpicKey, 2), new ItemPackData(ItemClass.Artifact, Rarity.Epic, 6, 1));
        Profile.Name = "Zoë \"Z\"";
        // The odd tick shows up any rounding of times to a coarser unit.
        Profile.Create = Now.Ticks + 1;
        Profile.battlePassData.purchaseDate = Now.AddTicks(3);
        Deck.CurrenDeck = 2;
        Quests.PlayerQuestDatas[1].ReceivedReward(0);
        Campaign.UpdateStage(3);
        Battles.dailyChallengeModeData.UpdateStage(true);
        Battles.dailyChallengeModeData.UpdateStage(false);
        Battles.dailyChallengeModeData.itemDecks.Add(new ItemDeck(4, 11));
        Player.playerShop.dailyShops = [.. GameHelpers.GetDailyShop(Campaign.GetStageInfo(), 0)];
        Player.playerShop.GetOrCreatePlayerShopDatas("a.b", ShopType.SkipAd, true).IncreaceBought();
        Player.playerAFKReward.itemPackDatas.Add(Gold(7));
        var saved = Records(Player);
        saved.ForEach(record => record.SaveLocal());

        Restart();
        var loaded = Records(new PlayerData());

        Assert.All(loaded, record => Assert.True(record.LoadLocal()));
        // Strict comparison also fails on members that only the loaded records have.
        Assert.Equivalent(saved, loaded, strict: true);
    }

    [Fact]
    public void A_run_saved_as_its_base_class_resumes_whole_until_its_mode_is_cleared()
    {
        var run = new DailyChallengePlayerBattleData { gameMode = GameMode.DailyChallenge, extraBuff = 4, CachedWave = 3 };
        run.SetBattleData(1, 1, 15, [2, 7], 34);
        run.unitDatas.Add(new UnitData { position = new Int2(2, 5), unitId = 8 });
        run.CachedWaveData = GameData.GetData<ChapterData>(1).StageDatas[0].normalModeDatas[0];
        // The type argument is the base class, yet the load below asks for the derived one, so the
        // fields that only the derived class has, if any, must be written too.
        Saves.Save<PlayerBattleData>("PlayerBattleDataDailyChallenge", run);
        // This belongs to another mode, and shows that clearing the daily challenge leaves the
        // campaign's save alone.
        Saves.Save("CombatBuffCampaign", new PlayerCombatBuff { cachedSelectedCombatBuff = [3, 3] });

        Restart();
        var resumed = new DailyChallengePlayerBattleData();
        resumed.SetData(Saves.Load<DailyChallengePlayerBattleData>("PlayerBattleDataDailyChallenge")!);
        BattleHelper.ClearCachedPlayerBattleData(GameMode.DailyChallenge);

        Assert.Equivalent(run, resumed, strict: true);
        Assert.False(Saves.KeyExists("PlayerBattleDataDailyChallenge"));
        Assert.Equal([3, 3], Saves.Load<PlayerCombatBuff>("CombatBuffCampaign")!.cachedSelectedCombatBuff);
    }

    [Fact]
    public void Loading_repairs_what_a_record_lacks()
    {
        var battle = Load<PlayerBattle>("""{ "campaignModeData": { "SelectStage": 9, "stageInfos": null } }""");
        var deck = Load<PlayerDeck>("""{ "Deck": null }""");
        var inventory = Load<PlayerInventory>("""{ "CurrencyDatas": [{ "currencyId": 2, "value": 7 }], "PlayerItems": null }""");
        // The JSON has a row for gold only, so this adds to a currency that the saved list lacks.
        inventory.UpdatePlayerCurrency(3, CurrencyId.SkipAdTicket);

        Assert.Equal(0, battle.campaignModeData.GetStageInfo().ChapterId);
        Assert.Equal(Enumerable.Repeat(ItemDeck.Empty, 6), deck.Deck.itemIds.Select(slot => slot.itemId));
        Assert.Equal((7, 3), (inventory.GetCurrencyValue(CurrencyId.Gold), inventory.GetCurrencyValue(CurrencyId.SkipAdTicket)));
        Assert.Empty(inventory.PlayerItems);
        Assert.Equal(0, Load<PlayerAFKReward>("""{ "lastUpdate": 5 }""").lastUpdate);
    }

    [Fact]
    public void Loading_matches_quest_rows_to_changed_data_and_keeps_their_progress()
    {
        var rowCount = Quests.PlayerQuestDatas.Count;
        var finished = Quests.GetPlayerQuestData(0, QuestType.Achivement)!;
        finished.MaxLevel = 1;
        finished.QuestValue = 4;
        finished.ReceivedReward(0);
        Quests.PlayerQuestDatas.RemoveAt(2);
        // One row is gone and two name quests, 90 and 91, that the data lacks. Loading must
        // restore the first and drop the others, which brings the count back to where it began.
        Quests.PlayerQuestDatas.AddRange([new(90, QuestType.Daily, default, 1, default), new(91, default, default, 1, default)]);

        var loaded = Load<PlayerQuest>(Quests.GetData());

        Assert.Equal(rowCount, loaded.PlayerQuestDatas.Count);
        Assert.NotNull(loaded.GetPlayerQuestData(2, QuestType.Daily));
        Assert.True(loaded.GetPlayerQuestData(0, QuestType.Achivement) is { QuestValue: 4, levelRewardReceived: 1 });
        Assert.All(loaded.PlayerQuestDatas, row => Assert.Equal(ActiveType.None, row.ActiveType));
    }

    [Fact]
    public void Runs_raise_the_difficulty_and_open_the_next_stage_and_chapter()
    {
        // One wave short of the end earns nothing and leaves the difficulty at 0, though the stage
        // is still recorded with a wave count.
        Assert.Equal((false, false), Play(0, wavesShort: 1));
        Assert.True(Campaign.GetStageInfo() is { HardMode: 0, maxWave: > 0 });

        // Each win raises HardMode by one up to 2, so three wins leave this stage at 2. Only the
        // first win pays in this chapter.
        Assert.Equal([(true, false), (false, false), (false, false)], [Play(0), Play(0), Play(0)]);
        // Stage 2 is the last of chapter 0, so its first win opens chapter 1; the second win
        // raises the difficulty but opens nothing.
        Assert.Equal([(true, false), (true, true), (false, false)], [Play(1), Play(2), Play(2)]);
        // In chapter 1 the same stage pays for all three wins.
        Assert.Equal([(true, false), (true, false), (true, false)], [Play(3), Play(3), Play(3)]);
        Assert.Equal(
            [(0, 0, 2), (0, 1, 1), (0, 2, 2), (1, 0, 2), (1, 1, 0)],
            Campaign.stageInfos.Select(stage => (stage.ChapterId, stage.StageId, stage.HardMode)));
    }

    [Fact]
    public void Daily_losses_are_overwritten_until_the_first_win()
    {
        var daily = Battles.dailyChallengeModeData;
        // The two losses both write -1 to the first result, the win replaces it with 1, and the
        // last loss goes to the second result. All four plays count in PlayTime.
        Array.ForEach([false, false, true, false], daily.UpdateStage);
        Assert.Equal(((1, -1), 1, 4), (daily.resultPlay, daily.WinCount, daily.PlayTime));
    }

    [Fact]
    public void A_run_marks_its_waves_merges_its_rewards_and_owes_no_meat()
    {
        var run = new DailyChallengePlayerBattleData();
        run.SetPlayerBattleData();
        run.SetBattleData(0, 0, 10, [], 0);
        // The empty gold pack must add no row: if it did, gold would stand before the diamonds.
        // The later 10 and 5 merge into 15.
        Array.ForEach([Gold(0), Diamonds(1), Gold(10), Gold(5)], run.UpdateReward);
        run.UpdateMeat(-10);

        Assert.Equal([0, 0, 3, 0, 0, 0, 0, 0, 3, 2], run.WaveTypeList);
        Assert.Equal([Diamonds(1), Gold(15)], run.rewards);
        Assert.Equal(0u, run.meat);
    }

    [Fact]
    public void A_run_counter_stops_at_its_top_as_it_stops_at_zero()
    {
        var run = new CampaignPlayerBattleData
        {
            meat = uint.MaxValue - 1,
            rerollCount = uint.MaxValue - 1,
            buffRerollCount = 7,
            watchAdCount = uint.MaxValue,
            watchAdBuffCount = 2,
        };
        // The counters are unsigned, so plain sums would wrap round: two below the top plus 5
        // would come out near zero, and 2 - 3 near the top. They stop at the ends instead, while 7
        // - 3 gives a plain 4.
        run.UpdateMeat(5);
        run.UpdateReroll(int.MaxValue);
        run.UpdateBuffReroll(-3);
        run.UpdateWatchAd(1);
        run.UpdateWatchAdBuff(-3);

        uint[] counters = [run.meat, run.rerollCount, run.buffRerollCount, run.watchAdCount, run.watchAdBuffCount];
        Assert.Equal([uint.MaxValue, uint.MaxValue, 4u, uint.MaxValue, 0u], counters);
    }

    /// <summary>
    /// The restart test saves and loads through this list, so a record left out of it would go
    /// unchecked.
    /// </summary>
    static List<BasePlayerData> Records(PlayerData data) =>
    [
        data.playerProfile, data.playerInventory, data.playerDeck, data.playerQuest, data.playerBattle, data.playerShop,
        data.playerAFKReward,
    ];

    static T Load<T>(string json) where T : BasePlayerData, new()
    {
        // LoadLocal looks under the type's name, so the JSON has to be stored there. Parsing it to
        // a node keeps its nulls and gaps, which a typed record could fill in.
        Saves.Save(typeof(T).Name, System.Text.Json.Nodes.JsonNode.Parse(json));
        var record = new T();
        Assert.True(record.LoadLocal());
        return record;
    }

    (bool Reward, bool NewChapter) Play(int stageIndex, int wavesShort = 0)
    {
        Campaign.SelectStage = stageIndex;
        // The flag stays on the campaign between plays, so it is cleared for the result to be this
        // play's own.
        Campaign.GetReward = false;
        var (stage, run) = (Campaign.GetStageInfo(), new CampaignPlayerBattleData());
        run.SetBattleData(stage.ChapterId, stage.StageId, stage.HardMode, stage.maxWave);
        // The total is known only after SetBattleData. Ending at the total is a win, and one less
        // is a loss.
        run.CurrentWave = run.GetTotalWave - wavesShort;
        run.UpdateEndStage(Campaign, out var newChapter);
        return (Campaign.GetReward, newChapter);
    }
}
