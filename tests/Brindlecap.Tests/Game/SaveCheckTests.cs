/*
 * Plants bad values in saved records, starts the game again and checks what start-up makes of
 * them. Plant loads a record as loose JSON, changes one node through Set, saves and commits it,
 * and returns the text it wrote. SetAside then reads the damaged table of the save file, so that a
 * test can compare the text kept there with the text planted.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Brindlecap.Tests;

/// <summary>Saved records that are well-formed but impossible, planted in the real save file between two starts.</summary>
public sealed class SaveCheckTests : LoggedInFixture
{
    /// <summary>
    /// Each case names a record, a path into it and the JSON to put there. The last two have an
    /// empty path and replace the whole record, once with null and once with an object that lacks
    /// its members.
    /// </summary>
    [Theory]
    [InlineData(nameof(PlayerInventory), "PlayerCards.0", "null")]
    [InlineData(nameof(PlayerInventory), "CurrencyDatas.0", "null")]
    [InlineData(nameof(PlayerDeck), "Deck.itemIds.0", "null")]
    [InlineData(nameof(PlayerDeck), "Deck.itemIds.0.itemId", "-5")]
    [InlineData(nameof(PlayerBattle), "campaignModeData.stageInfos.0", "null")]
    [InlineData(nameof(PlayerQuest), "PlayerQuestDatas.0", "null")]
    [InlineData(nameof(PlayerQuest), "PlayerQuestDatas.0.levelRewardReceived", "-5")]
    [InlineData(nameof(PlayerShop), "dailyShops.0", "null")]
    [InlineData(nameof(PlayerShop), "lastWeeklyUpdate", "-5")]
    [InlineData(nameof(PlayerAFKReward), "lastCollect", "-1000")]
    [InlineData(nameof(PlayerBattle), "campaignModeData", "null")]
    [InlineData(nameof(PlayerInventory), "PlayerCards", "null")]
    [InlineData(nameof(PlayerBattle), "", "null")]
    [InlineData(nameof(PlayerBattle), "", "{}")]
    public void An_impossible_record_is_set_aside_and_the_player_told(string key, string path, string value)
    {
        Profiles.ReachStages(5);
        Manager.SavePlayerData();
        Game.Step();
        var planted = Plant(key, path, value);

        Game.Restart();
        Game.Expect("was damaged");
        Assert.False(Game.Shows(key), "The notice names the record by its class.");
        Game.Tap("OK");
        Game.WaitForStartUp();

        // One row with the very text that was planted: the record is kept unaltered and set aside
        // once.
        Assert.Equal([planted], SetAside(Game, key));
        Assert.True(Saves.KeyExists(key));
        RecordCheck.Verify(Manager.GetPlayerData<PlayerProfile>());
    }

    [Theory]
    [InlineData("campaignModeData.stageInfos.0", "null")]
    [InlineData("campaignModeData.stageInfos", "null")]
    [InlineData("campaignModeData.stageInfos.0.ChapterId", "99")]
    [InlineData("campaignModeData.selectedArtifacts", "[1000000]")]
    public void A_signed_in_players_impossible_backend_record_gives_way_to_the_device_copy(string path, string value)
    {
        Profiles.ReachStages(5);
        Manager.OnManuallyAuthenticate();
        Game.Tap("Sign in");
        Game.WaitUntil(() => Manager.IsUserDataUpdated() && LoginManager.AuthType == AuthType.GooglePlayGameService);
        // Counted before the damage, as the number of stages the device copy must bring back after
        // the restart.
        var stages = Record<PlayerBattle>().campaignModeData.stageInfos.Count;
        // Goes through JSON text to get a separate copy, so that the player's record in memory
        // keeps its good values and only the upload is bad.
        var planted = JsonNode.Parse(Record<PlayerBattle>().ToJson())!;
        Set(planted, path, value);
        var upload = new Dictionary<string, string> { [nameof(PlayerBattle)] = planted.ToJsonString() };
        Game.Finish(Backend.UpdateUserData(upload, isPublic: true));

        Game.Restart();
        Game.Expect("(your campaign and daily challenge) was damaged");
        Game.Tap("OK");
        Game.WaitForStartUp();

        Assert.Equal(AuthType.GooglePlayGameService, LoginManager.AuthType);
        Assert.Equal(stages, Record<PlayerBattle>().campaignModeData.stageInfos.Count);
        Assert.Equal([planted.ToJsonString()], SetAside(Game, nameof(PlayerBattle)));
    }

    [Fact]
    public void Absurd_but_harmless_values_are_clamped_as_they_load()
    {
        Plant(nameof(PlayerInventory), $"CurrencyDatas.{Index(CurrencyId.Gold)}.value", "-5000");
        var diamonds = Json.Write(new[] { ItemPackData.OfCurrency(CurrencyId.Diamond, 2_000_000_000) });
        Plant(nameof(PlayerAFKReward), "itemPackDatas", diamonds);

        Game.Restart();
        Game.WaitForStartUp();

        Assert.Equal(0, Player.Balance(CurrencyId.Gold));
        Assert.False(Game.Shows("-5,000"));
        var pending = Manager.GetPlayerData<PlayerAFKReward>().itemPackDatas;
        // Two billion pending diamonds come down to 1, while the negative gold above rises to 0.
        Assert.Equal(1, pending.Single(line => line.IsCurrency(CurrencyId.Diamond)).number);
    }

    [Fact]
    public void A_shop_record_set_aside_does_not_grant_the_day_again()
    {
        var allowance = Balance(CurrencyId.DailyAllowance);
        Saves.Save(nameof(PlayerShop), "scrambled");

        Game.Restart();
        Game.Expect("(your purchases in the shop) was damaged");
        Game.Tap("OK");
        Game.WaitForStartUp();
        // The replaced shop record must not pay out today's allowance a second time; the next 2
        // come with the next day, below.
        Assert.Equal(allowance, Balance(CurrencyId.DailyAllowance));
        Assert.NotEmpty(Record<PlayerShop>().dailyShops);

        Restart(TimeSpan.FromDays(1));
        Assert.Equal(allowance + 2, Balance(CurrencyId.DailyAllowance));
    }

    [Fact]
    public void A_clock_put_right_after_running_a_year_ahead_stands_at_the_time_it_saw_brings_damage_back_and_grants_nothing()
    {
        Restart(TimeSpan.FromDays(365));
        Earn(CurrencyId.Energy, -40);
        Manager.ClaimAFKReward(isQuickClaim: false, null, null, Assert.Fail);
        var (allowance, seen) = (Balance(CurrencyId.DailyAllowance), Manager.GetCurrentUTC());
        // The latest date there is would put the next recharge out of reach; the range check below
        // wants it brought back to within six minutes of the clock.
        Plant(nameof(PlayerInventory), $"CurrencyDatas.{Index(CurrencyId.Energy)}.rechargeTime", $"{DateTime.MaxValue.Ticks}");

        // The offsets add up: 365 days forward and 365 back cancel out, and the one day added
        // later still leaves the clock 364 days behind the time it saw.
        Restart(TimeSpan.FromDays(-365));
        var now = Manager.GetCurrentUTC();
        Assert.Equal(seen, now, TimeSpan.FromSeconds(30));
        Assert.Equal(allowance, Balance(CurrencyId.DailyAllowance));
        Assert.InRange(new DateTime(Energy().rechargeTime) - now, TimeSpan.Zero, TimeSpan.FromMinutes(6));
        Assert.InRange(Manager.GetPlayerData<PlayerAFKReward>().lastCollect, now.AddMinutes(-1).Ticks, now.Ticks);
        Assert.DoesNotContain(Game.Texts(), text => text.Contains("day(s)"));

        // A day on, the clock is still behind the time it saw: the day, the energy and the idle rewards wait for it.
        Restart(TimeSpan.FromDays(1));
        Assert.Equal(allowance, Balance(CurrencyId.DailyAllowance));
        Assert.DoesNotContain(Manager.GetPlayerData<PlayerAFKReward>().itemPackDatas, line => line.IsCurrency(CurrencyId.Gold));
        Manager.UpdateRechargeEnergy();
        // The balance still stands at 10 after an explicit recharge, so the day between the two
        // starts has added none.
        Assert.Equal(10, Balance(CurrencyId.Energy));

        static CurrencyData Energy() => Record<PlayerInventory>().GetCurrencyData(CurrencyId.Energy, false)!;
    }

    /// <summary>
    /// Paths take list positions, not currency ids. A currency without an entry gives -1, which Set
    /// takes for an index and the JSON list refuses with an exception.
    /// </summary>
    static int Index(int currency) =>
        Manager.GetPlayerData<PlayerInventory>().CurrencyDatas.FindIndex(entry => entry.currencyId == currency);

    /// <summary>Replaces one member or list element of a saved record, or the whole record when the path is empty.</summary>
    internal static string Plant(string key, string path, string value)
    {
        var record = Saves.Load<JsonNode>(key);
        if (path == "")
            record = JsonNode.Parse(value);
        else
            Set(record!, path, value);

        Saves.Save(key, record);
        Assert.True(((SqliteSaveStore)Saves).Commit());
        // JSON null parses to a null reference, so its text is put back by hand to match what
        // SetAside returns.
        return record?.ToJsonString() ?? "null";
    }

    /// <summary>
    /// Changes the record in place. Steps are parted by dots, a number being a list position and
    /// anything else a member name: Deck.itemIds.0.itemId walks to the first entry of itemIds and
    /// sets its itemId. The steps before the last must exist already.
    /// </summary>
    internal static void Set(JsonNode record, string path, string value)
    {
        var steps = path.Split('.');
        // A path of one step leaves nothing to walk, and Aggregate then returns the record itself
        // as the parent.
        var parent = steps[..^1].Aggregate(record, (node, step) => int.TryParse(step, out var i) ? node[i]! : node[step]!);
        if (int.TryParse(steps[^1], out var index))
            parent[index] = JsonNode.Parse(value);
        else
            parent[steps[^1]] = JsonNode.Parse(value);
    }

    internal static List<string> SetAside(GameDriver game, string key)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(game.DataFolder, SqliteSaveStore.FileName)}");
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT value FROM damaged WHERE key = $key";
        select.Parameters.AddWithValue("$key", key);
        using var rows = select.ExecuteReader();
        List<string> values = [];
        while (rows.Read())
            values.Add(rows.GetString(0));
        return values;
    }
}
