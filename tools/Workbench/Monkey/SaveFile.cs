using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Brindlecap.Workbench;

/// <summary>
/// The player's records as the save file holds them, read through a connection of its own: neither the save store's memory
/// nor what a start makes of them.
/// </summary>
public sealed class SaveFile : IDisposable
{
    const int MostChangesShown = 6;

    readonly SqliteConnection connection;
    readonly Dictionary<string, string> records = [];
    long version = -1;

    public SaveFile(string folder)
    {
        var path = Path.Combine(folder, SqliteSaveStore.FileName);
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
    }

    /// <summary>Every record of the player, by key, as last committed. It is read again only after a commit.</summary>
    public IReadOnlyDictionary<string, string> Records
    {
        get
        {
            if (connection.State != System.Data.ConnectionState.Open)
                connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA data_version";
            if ((long)command.ExecuteScalar()! is var now && now == version)
                return records;
            version = now;
            records.Clear();
            command.CommandText = "SELECT key, value FROM records";
            using var rows = command.ExecuteReader();
            while (rows.Read())
            {
                if (RecordTable.Create(rows.GetString(0)) is not null)
                    records[rows.GetString(0)] = rows.GetString(1);
            }

            return records;
        }
    }

    /// <summary>Every record as the running game holds it. Only once the player is logged in.</summary>
    public static Dictionary<string, string> Held() => RecordTable.AllKeys.ToDictionary(key => key, key => Json.Write(key switch
    {
        nameof(PlayerInventory) => Player.Inventory,
        nameof(PlayerProfile) => Player.Profile,
        nameof(PlayerDeck) => Player.Deck,
        nameof(PlayerQuest) => Player.Quests,
        nameof(PlayerBattle) => Player.Battle,
        nameof(PlayerShop) => ShopOffers.Purchases,
        _ => (object)GameManager.Instance.GetPlayerData<PlayerAFKReward>(),
    }));

    /// <summary>The fields that differ, by their paths, and how; empty when the two agree.</summary>
    /// <param name="passed">Matches the paths of fields to leave out.</param>
    /// <param name="allowed">Tells a change of one value that may happen, whatever its field.</param>
    public static string ChangesBetween(
        IReadOnlyDictionary<string, string> before, IReadOnlyDictionary<string, string> after, string? passed = null,
        Func<JsonNode?, JsonNode?, bool>? allowed = null)
    {
        List<string> changes = [];
        var differing = before.Keys.Union(after.Keys).Where(key => before.GetValueOrDefault(key) != after.GetValueOrDefault(key));
        foreach (var key in differing)
            Compare(key, Parse(before.GetValueOrDefault(key)), Parse(after.GetValueOrDefault(key)), changes, allowed);
        if (passed is not null)
            changes.RemoveAll(change => Regex.IsMatch(change[..change.IndexOf(':')], passed));
        return string.Join("; ", changes.Take(MostChangesShown)) + (changes.Count > MostChangesShown ? "; ..." : "");
    }

    public void Dispose() => connection.Dispose();

    static JsonNode? Parse(string? text) => text is null ? null : JsonNode.Parse(text);

    static void Compare(string path, JsonNode? before, JsonNode? after, List<string> changes,
        Func<JsonNode?, JsonNode?, bool>? allowed)
    {
        switch (before, after)
        {
            case (JsonObject was, JsonObject now):
                foreach (var name in was.Select(pair => pair.Key).Union(now.Select(pair => pair.Key)))
                    Compare($"{path}.{name}", was[name], now[name], changes, allowed);
                break;
            case (JsonArray was, JsonArray now) when was.Count == now.Count:
                for (var i = 0; i < was.Count; i++)
                    Compare($"{path}[{i}]", was[i], now[i], changes, allowed);
                break;
            default:
                if (!JsonNode.DeepEquals(before, after) && allowed?.Invoke(before, after) != true)
                    changes.Add($"{path}: {Shown(before)} -> {Shown(after)}");
                break;
        }
    }

    static string Shown(JsonNode? value) =>
        value?.ToJsonString() is { } text ? text.Length > 80 ? text[..77] + "..." : text : "none";
}
