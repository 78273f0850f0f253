using System.Text.Json.Nodes;

namespace Brindlecap.Tests;

/// <summary>
/// Saved records that name only what the tables have, but what another record lacks, or counts that no day allows, planted
/// in the real save file of a player in the middle of the campaign. Each goes back to what the player has had, its text is
/// set aside once and the player told, and nothing is paid for what did not happen.
/// </summary>
public sealed class RecordHoldingTests : MenuFixture
{
    static readonly string DailyRun = BattleHelper.playerBattleData + GameMode.DailyChallenge;

    /// <summary>A limit-1 offer of the daily store.</summary>
    const string DailyOffer = "dailystore.shopitem.02";

    /// <summary>Per case: the record, how it is spoilt, and what must hold once it has loaded again.</summary>
    static readonly Dictionary<string, (string Key, Action<JsonNode> Spoil, Action<Before> Check)> Cases = new()
    {
        ["a deck card that the inventory lacks"] = (nameof(PlayerDeck), record => LastSlot(record)["itemId"] = Unowned(),
            before => Assert.Equal([.. before.Deck[..^1], ItemDeck.Empty], DeckIds())),
        ["a deck card above the level that the inventory holds"] = (nameof(PlayerDeck), RaiseFirstCard, AtInventoryLevel),
        ["a deck that cannot be read, made anew"] = (nameof(PlayerDeck), record => record["Deck"] = new JsonArray(),
            _ => Assert.All(Player.Deck.Deck.itemIds.FindAll(slot => slot.itemId != ItemDeck.Empty), slot =>
                Assert.Equal(Player.Inventory.GetCard(slot.itemId).ItemLevel, slot.level))),
        ["nine wins today"] = (nameof(PlayerBattle), record => Today(record)["WinCount"] = 9,
            before => Assert.Equal((Math.Min(2, before.Plays), before.Plays), (Day.WinCount, Day.PlayTime))),
        ["two plays today and nine wins"] = (nameof(PlayerBattle),
            record => (Today(record)["PlayTime"], Today(record)["WinCount"]) = (2, 9),
            _ => Assert.Equal((2, 2), (Day.WinCount, Day.PlayTime))),
        ["-4 plays today"] = (nameof(PlayerBattle), record => Today(record)["PlayTime"] = -4,
            _ => Assert.Equal((0, 0), (Day.WinCount, Day.PlayTime))),
        ["a limit-1 daily offer bought -3 times"] = (nameof(PlayerShop), record => Row(record)["number"] = -3,
            _ => Assert.Equal(0, Shop.GetPlayerShopData(DailyOffer, ShopType.DailyShop)!.number)),
        ["a free claim taken -2 times"] = (nameof(PlayerShop), record => Row(record)["gotFreeCount"] = -2,
            _ => Assert.Equal(0, Shop.GetPlayerShopData(DailyOffer, ShopType.DailyShop)!.gotFreeCount)),
        ["-5 quick claims of the idle reward today"] = (nameof(PlayerAFKReward), record => record["countWatchAd"] = -5,
            _ => Assert.Equal(0, GameManager.Instance.GetPlayerData<PlayerAFKReward>().countWatchAd)),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    static DailyChallengeModeData Day => Player.Battle.dailyChallengeModeData;

    static PlayerShop Shop => GameManager.Instance.GetPlayerData<PlayerShop>();

    /// <summary>What the player holds, leaving out the energy, which recharges as the clock runs.</summary>
    static string Holdings() => Json.Write((Player.Inventory.PlayerCards, Player.Inventory.PlayerItems,
        Player.Inventory.PlayerArtifacts, Player.Inventory.CurrencyDatas.Where(entry => entry.currencyId != CurrencyId.Energy)));

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_record_that_another_record_or_the_day_does_not_allow_is_held_to_them_and_told_once(string name)
    {
        var (key, spoil, check) = Cases[name];
        Open(Progress.Mid);
        var before = new Before(DeckIds(), Day.PlayTime, Holdings());
        var planted = RecordContentTests.Plant(key, spoil);

        Restart();
        Game.Expect("was damaged");
        Game.Tap("PlatformPanels/OK");

        Assert.Equal([planted], SaveCheckTests.SetAside(Game, key));
        check(before);
        Assert.Equal(before.Inventory, Holdings());
        Assert.False(Game.Shows("was damaged"));

        // Held once, the record is told of no more.
        Restart();
        Assert.False(Game.Shows("was damaged"));
        Assert.Equal([planted], SaveCheckTests.SetAside(Game, key));
    }

    [Fact]
    public void A_daily_run_saved_at_a_difficulty_past_the_wins_that_its_day_allowed_resumes_at_theirs()
    {
        Open(Progress.Mid);
        var wins = Day.WinCount;
        var battle = Game.EnterBattle(GameMode.DailyChallenge);
        Game.WaitFor("ViewSelectDeck");
        Game.Tap("Start");
        Game.AwaitRow();
        var planted = RecordContentTests.Plant(DailyRun, record => record["HardMode"] = 9);

        Restart();
        Game.Expect("(your battle in progress) was damaged");
        Game.Tap("PlatformPanels/OK");
        Game.Tap("Back to fight");
        battle = new BattlePlayer(Game);
        battle.AwaitShop();

        Assert.Equal([planted], SaveCheckTests.SetAside(Game, DailyRun));
        Assert.Equal(wins, ((DailyChallengePlayerBattleData)battle.Run).HardMode);
        Assert.Equal(wins != 0, Game.Shows(UIHardMode.GetHardMode(wins)));
        Assert.False(Game.Shows("was damaged"));
    }

    sealed record Before(List<int> Deck, int Plays, string Inventory);

    static List<int> DeckIds() => [.. Player.Deck.Deck.itemIds.Select(slot => slot.itemId)];

    /// <summary>The first card of the table that the player has never had.</summary>
    static int Unowned() =>
        Enumerable.Range(0, DataCenter.Instance.GetDataCount<Card>()).First(id => !Player.Inventory.CardUnlocked(id));

    static void RaiseFirstCard(JsonNode record) =>
        Slots(record).First(slot => slot!["itemId"]!.GetValue<int>() == Owned())!["level"] =
            Player.Inventory.GetCard(Owned()).ItemLevel + 2;

    static void AtInventoryLevel(Before before)
    {
        Assert.Equal(before.Deck, DeckIds());
        var held = Player.Deck.Deck.itemIds.Find(slot => slot.itemId == Owned())!;
        Assert.Equal(Player.Inventory.GetCard(Owned()).ItemLevel, held.level);
    }

    /// <summary>The first card of the deck.</summary>
    static int Owned() => DeckIds().First(id => id != ItemDeck.Empty);

    static JsonArray Slots(JsonNode record) => record["Deck"]!["itemIds"]!.AsArray();

    static JsonNode LastSlot(JsonNode record) => Slots(record)[^1]!;

    static JsonNode Today(JsonNode record) => record["dailyChallengeModeData"]!;

    /// <summary>The row of the limit-1 daily offer, added as the shop adds it when there is none yet.</summary>
    static JsonNode Row(JsonNode record)
    {
        var rows = record["playerShopDatas"]!.AsArray();
        if (rows.FirstOrDefault(row => row!["itemId"]!.GetValue<string>() == DailyOffer) is { } found)
            return found;
        rows.Add(JsonNode.Parse(Json.Write(new PlayerShopData { itemId = DailyOffer, shopType = ShopType.DailyShop })));
        return rows[^1]!;
    }
}
