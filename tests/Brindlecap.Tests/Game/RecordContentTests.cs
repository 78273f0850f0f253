/*
 * Spoils a record in the save store, restarts the game and checks what loading makes of it. Each
 * entry of Cases joins a save key, an edit of the record's JSON and a check; the theory notes the
 * healthy state in a Sound, applies the edit through Plant, restarts, closes the message and
 * compares. Two more tests go on to resume a campaign run, one with its waves used up and one
 * whose card pool names absent cards. The healthy state must be noted before the restart, which
 * loads the spoilt record.
 */
using System.Text.Json.Nodes;

namespace Brindlecap.Tests;

/// <summary>
/// Saved records that are well formed but name what the game's tables lack, or more than they allow, planted in the real
/// save file of a player in the middle of the campaign. Each impossible entry goes or is clamped, the rest of the record is
/// kept, its text is set aside and the player told.
/// </summary>
public sealed class RecordContentTests : MenuFixture
{
    internal static readonly string CampaignRun = BattleHelper.playerBattleData + GameMode.Campaign;

    /// <summary>Per case: the record, how it is spoilt, and what must hold once it has loaded again.</summary>
    static readonly Dictionary<string, (string Key, Action<JsonNode> Spoil, Action<Sound, GameDriver> Check)> Cases = new()
    {
        ["a stage of chapter 99"] = (nameof(PlayerBattle), record => Stages(record).Add(Stage(99, 99)),
            (sound, _) => Assert.Equal(sound.Stages, StageKeys())),
        ["the last stage twice, and chosen"] = (nameof(PlayerBattle), RepeatLastStage, LastStageOnceAndChosen),
        ["a quest with more levels received than it has"] = (nameof(PlayerQuest), OverReceive, (sound, _) =>
            Assert.Equal((sound.Quests, 0, ActiveType.None), (Player.Quests.PlayerQuestDatas.Count,
                Player.Quests.PlayerQuestDatas[0].levelRewardReceived, Player.Quests.PlayerQuestDatas[0].ActiveType))),
        ["a deck of 120 places"] = (nameof(PlayerDeck), Lengthen, (sound, _) => Assert.Equal(sound.Deck, DeckIds())),
        ["current deck 7"] = (nameof(PlayerDeck), record => record["CurrenDeck"] = 7,
            (_, _) => Assert.InRange(Player.Deck.CurrenDeck, 0, DataCenter.Instance.gameConfig.maxDeckNumber - 1)),
        ["current deck -1"] = (nameof(PlayerDeck), record => record["CurrenDeck"] = -1,
            (_, _) => Assert.Equal(0, Player.Deck.CurrenDeck)),
        ["a card past the card table"] = (nameof(PlayerInventory), record =>
            record["PlayerCards"]!.AsArray().Add(Card(DataCenter.Instance.GetDataCount<Card>())),
            (sound, _) => Assert.Equal(sound.Cards, Player.Inventory.PlayerCards.Count)),
        ["a card at level 1,000,000"] = (nameof(PlayerInventory), record => record["PlayerCards"]![0]!["ItemLevel"] = 1_000_000,
            (_, _) => Assert.Equal(DataCenter.Instance.gameConfig.maxLevelUpCard, Player.Inventory.PlayerCards[0].ItemLevel)),
        ["level -4"] = (nameof(PlayerProfile), record => record["Level"] = -4, (_, _) => Assert.Equal(0, Player.Profile.Level)),
        ["a saved run at wave 57 of 13"] = (CampaignRun, record => record["CurrentWave"] = 56, (_, game) =>
            Assert.False(Saves.KeyExists(CampaignRun) || game.IsShown("Back to fight"))),
    };

    /// <summary>
    /// Only the names go to the test runner, because the delegates of a case cannot be serialized
    /// as test data; the test looks its case up again by name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    static ISaveStore Saves => App.Get<ISaveStore>();

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void An_entry_that_the_tables_lack_goes_and_the_rest_of_its_record_stays(string name)
    {
        var (key, spoil, check) = Cases[name];
        Open(Progress.Mid, () => Profiles.ReachStages(9));
        // Plant edits a record that is already stored, so the case that spoils a run needs one
        // saved first.
        if (key == CampaignRun)
            SaveRun(chapter: 3, stage: 0, wave: 0);
        var sound = new Sound(StageKeys(), Player.Quests.PlayerQuestDatas.Count, DeckIds(), Player.Inventory.PlayerCards.Count);
        var planted = Plant(key, spoil);

        Restart();
        Game.Expect("was damaged");
        Game.Tap("PlatformPanels/OK");

        // Exactly one text may be set aside, and it must match the planted one to the character,
        // so that nothing of the damaged record is lost.
        Assert.Equal([planted], SaveCheckTests.SetAside(Game, key));
        check(sound, Game);
    }

    [Fact]
    public void A_saved_run_with_no_wave_left_ends_with_a_message_and_the_player_back_in_the_menus()
    {
        Open(Progress.Mid);
        var waves = SaveRun(chapter: 1, stage: 0, wave: 0);
        // Waves count from zero, so the total is one past the last: of 10 waves the last is 9, and
        // 10 leaves none. Unlike wave 56 of 13 in the cases above, such a run is still offered,
        // and ends only when it is resumed.
        Plant(CampaignRun, record => record["CurrentWave"] = waves);

        Restart();
        Game.Tap("Back to fight");
        Game.Expect("has ended");
        Game.Tap("PlatformPanels/OK");

        Game.WaitUntil(() => !SceneController.IsOnBattle && Scenes.FindFirst<UIFrontEnd>() is not null);
        Assert.False(Saves.KeyExists(CampaignRun));
    }

    [Fact]
    public void A_resumed_run_deals_only_the_cards_of_its_pool_that_the_card_table_has()
    {
        Open(Progress.Mid);
        SaveRun(chapter: 1, stage: 0, wave: 0);
        var key = BattleHelper.cardPoolList + GameMode.Campaign;
        var past = DataCenter.Instance.GetDataCount<Card>();
        // Places 0, 3 and 6 get ids from the table's count upwards, which no card has; the other
        // six get card 2. The resumed pool must therefore be six times card 2.
        List<ItemDeck> pool = [.. Enumerable.Range(0, 9).Select(i => new ItemDeck(i % 3 == 0 ? past + i : 2, 0))];
        Saves.Save(key, pool);
        // The edit is empty because the pool was saved spoilt; the call commits it and yields the
        // stored text for the comparison below.
        var planted = Plant(key, _ => { });

        Restart();
        Game.Tap("Back to fight");
        Game.Expect("(your battle in progress) was damaged");
        Game.Tap("PlatformPanels/OK");
        var player = new BattlePlayer(Game);
        player.AwaitShop();

        Assert.Equal([planted], SaveCheckTests.SetAside(Game, key));
        Assert.Equal(Enumerable.Repeat(2, 6), player.Mode.cardPool.Select(card => card.itemId));
    }

    /// <summary>
    /// The parts of the healthy state that the checks compare with after the restart.
    /// </summary>
    sealed record Sound(List<(int, int)> Stages, int Quests, List<int> Deck, int Cards);

    static List<(int, int)> StageKeys() =>
        [.. Player.Battle.campaignModeData.stageInfos.Select(stage => (stage.ChapterId, stage.StageId))];

    static List<int> DeckIds() => [.. Player.Deck.Deck.itemIds.Select(slot => slot.itemId)];

    /// <summary>
    /// Adds a copy of the last stage and selects the copy. With 9 rows the copy lands at index 9
    /// and is chosen; once it is dropped, the choice must move to 8, or it would point past the
    /// list. The clone is needed because a JsonNode can have only one parent.
    /// </summary>
    static void RepeatLastStage(JsonNode record)
    {
        Stages(record).Add(Stages(record)[^1]!.DeepClone());
        record["campaignModeData"]!["SelectStage"] = Stages(record).Count - 1;
    }

    static void LastStageOnceAndChosen(Sound sound, GameDriver game)
    {
        Assert.Equal(sound.Stages, StageKeys());
        Assert.Equal(sound.Stages.Count - 1, Player.Battle.campaignModeData.SelectStage);
    }

    /// <summary>
    /// Goes 3 past the quest's own maximum, so a MaxLevel of 5 gives 8. The case expects the count
    /// to return to 0, not to be cut to the maximum.
    /// </summary>
    static void OverReceive(JsonNode record)
    {
        var row = record["PlayerQuestDatas"]![0]!;
        row["levelRewardReceived"] = row["MaxLevel"]!.GetValue<int>() + 3;
    }

    /// <summary>
    /// Fills the deck up to 120 places with copies of its first slot. The check wants the earlier
    /// ids in their earlier order, so just the added places may go.
    /// </summary>
    static void Lengthen(JsonNode record)
    {
        var slots = record["Deck"]!["itemIds"]!.AsArray();
        while (slots.Count < 120)
            slots.Add(slots[0]!.DeepClone());
    }

    static JsonArray Stages(JsonNode record) => record["campaignModeData"]!["stageInfos"]!.AsArray();

    /// <summary>
    /// Built by the game's own serializer, so that the row has the shape of a real one and only its
    /// ids are wrong.
    /// </summary>
    static JsonNode Stage(int chapter, int stage) => JsonNode.Parse(Json.Write(new PlayerStageData(chapter, stage)))!;

    /// <summary>
    /// The id passes through GetCardId to become the ItemID. The case hands in the table's count,
    /// the first index past its end.
    /// </summary>
    static JsonNode Card(int id) =>
        JsonNode.Parse(Json.Write(new PlayerItem { ItemID = Player.Inventory.GetCardId(id), ItemCount = 3 }))!;

    /// <summary>Saves a run of a stage as the game does when it is paid for, and tells the stage's waves.</summary>
    static int SaveRun(int chapter, int stage, int wave)
    {
        var run = new CampaignPlayerBattleData();
        run.SetPlayerBattleData();
        run.SetBattleData(chapter, stage, 0, 0);
        run.CurrentWave = wave;
        Saves.Save(CampaignRun, run);
        // A saved run is offered only to its own player, so the id has to be stored with it.
        Saves.Save(SaveKeys.PlayerID, Player.Profile.Id);
        return run.GetTotalWave;
    }

    /// <summary>
    /// Edits the JSON of a stored record and returns the text that loading should later set aside.
    /// The record must exist already, as the edits index straight into it.
    /// </summary>
    internal static string Plant(string key, Action<JsonNode> spoil)
    {
        var record = Saves.Load<JsonNode>(key)!;
        spoil(record);
        Saves.Save(key, record);
        // Commits before the caller restarts the game, so that the next run finds the spoilt
        // record; the assertion stops a test whose damage was never written.
        Assert.True(((SqliteSaveStore)Saves).Commit());
        return record.ToJsonString();
    }
}
