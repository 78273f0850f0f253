using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Brindlecap.Workbench;

/// <summary>What is done to one field of a saved record.</summary>
public enum Mutation
{
    Null, WrongType, Negative, Huge, IdBelow, IdAbove, TicksOutOfRange, Empty, Duplicated, Overlong,

    /// <summary>An id of the first thing past the end of the table that it refers to.</summary>
    AtTableEnd,

    /// <summary>An id, or a level or wave, far past the end of its table.</summary>
    PastTable,

    /// <summary>A level, a wave or a count past what the tables allow.</summary>
    PastLimit,

    /// <summary>An id of a card, an item or an artifact that the tables have but the inventory lacks.</summary>
    OthersLack,

    /// <summary>A count of a day's things past what a day allows: wins, results, quick claims, purchases and claims.</summary>
    PastDay,
}

/// <summary>Which copy of the player's records is spoilt.</summary>
public enum SaveCopy
{
    /// <summary>The device's save file, of a player who is not signed in and has a campaign battle in progress.</summary>
    Device,

    /// <summary>The backend's copy of a signed-in player's records.</summary>
    Backend,
}

/// <summary>
/// Spoils the saved records of a player field by field, and starts the real game on each spoilt copy. Every start must reach
/// the menus or the tutorial, log no error, and tell the player of each record that it set aside, keeping its text. A start
/// on a spoilt record of the battle in progress goes back to that battle.
/// </summary>
public sealed class SaveFuzzer(DriverOptions options, TextWriter output)
{
    /// <summary>Seconds of game time in which a start must reach play.</summary>
    const double StartSeconds = 10;
    const double SettleSeconds = 2;
    const int OverlongCount = 5000;

    /// <summary>The backend's folder within the data folder.</summary>
    const string Backend = "backend";

    static readonly Progress[] Players = [Progress.New, Progress.Mid, Progress.Late];

    /// <summary>What the names of fields that hold ticks contain, besides the values that already look like ticks.</summary>
    static readonly string[] TimeWords = ["time", "date", "update", "collect", "create"];

    /// <summary>One spoilt record.</summary>
    public sealed record Mutant(string Record, string Field, Mutation Kind, string Value, string Text)
    {
        public override string ToString() => $"{Record}.{Field} {Kind} ({(Value.Length > 40 ? Value[..37] + "..." : Value)})";
    }

    /// <summary>The keys of the records of a campaign battle in progress that are held to the tables as they are read.</summary>
    static readonly string[] RunKeys =
        [.. new[] { BattleHelper.playerBattleData, BattleHelper.cardPoolList, BattleHelper.combatBuffList }
            .Select(prefix => prefix + GameMode.Campaign)];

    /// <summary>How many starts went back to the battle in progress.</summary>
    public int Resumed { get; private set; }

    /// <summary>How many spoilt records were set aside as they should be, with a notice and their text kept.</summary>
    public int SetAside { get; private set; }

    /// <summary>How many mutations of each kind were tried, and how many of them failed.</summary>
    public SortedDictionary<Mutation, (int Tried, int Failed)> ByKind { get; } = [];

    /// <param name="kinds">The kinds of mutation to try; all of them when empty.</param>
    /// <param name="only">Only the mutants whose record, field and kind, as the report writes them, contain this.</param>
    /// <param name="players">Whose records are spoilt: by default a player early, one in the middle and one late.</param>
    /// <param name="copies">Which of their copies: by default the device's and the backend's.</param>
    public (bool Passed, string Summary) Run(
        IReadOnlyCollection<Mutation> kinds, string? only = null, IReadOnlyCollection<Progress>? players = null,
        IReadOnlyCollection<SaveCopy>? copies = null)
    {
        var (tried, failed) = (0, 0);
        foreach (var progress in players ?? Players)
        {
            foreach (var copy in copies ?? Enum.GetValues<SaveCopy>())
            {
                using var player = new SavedPlayer(progress, signedIn: copy == SaveCopy.Backend, options, inBattle: true,
                    hasShopped: true);
                var folder = player.Options.DataFolder!;
                var mutants = Mutants(copy == SaveCopy.Device ? ReadRecords(folder) : ReadBackendRecords(folder))
                    .Where(mutant => kinds.Count == 0 || kinds.Contains(mutant.Kind))
                    .Where(mutant => only is null || mutant.ToString().Contains(only, StringComparison.Ordinal));
                foreach (var mutant in mutants)
                {
                    var fault = Start(folder, copy, mutant);
                    tried++;
                    failed += fault is null ? 0 : 1;
                    var (kindTried, kindFailed) = ByKind.GetValueOrDefault(mutant.Kind);
                    ByKind[mutant.Kind] = (kindTried + 1, kindFailed + (fault is null ? 0 : 1));
                    if (fault is not null)
                        output.WriteLine($"FAULT {progress} player, {copy} copy, {mutant}: {fault}");
                }
            }
        }

        output.WriteLine(string.Join(", ", ByKind.Select(kind => $"{kind.Key} {kind.Value.Failed}/{kind.Value.Tried}")));
        return (failed == 0,
            $"{tried} mutations and starts, {Resumed} back in the battle, {SetAside} records set aside, {failed} faults");
    }

    /// <summary>Each kind of mutation that fits each field of each record; a list's ends stand for all its elements.</summary>
    public static IEnumerable<Mutant> Mutants(IReadOnlyDictionary<string, string> records)
    {
        var others = new RecordMutations(records);
        foreach (var (key, text) in records.OrderBy(record => record.Key, StringComparer.Ordinal))
        {
            var root = JsonNode.Parse(text)!;
            foreach (var (field, kind, value, mutated) in Spoil(root, "", root, (path, parent, child) =>
                ContentMutations.Past(path, parent, child).Concat(others.Past(key, root, path, parent, child))))
            {
                yield return new Mutant(key, field, kind, value, mutated);
            }
        }
    }

    /// <param name="past">The values of a field that name what the tables, the other records or the day do not allow.</param>
    static IEnumerable<(string Field, Mutation Kind, string Value, string Text)> Spoil(
        JsonNode root, string path, JsonNode node, Func<string, JsonNode, JsonNode, IEnumerable<(Mutation, JsonNode?)>> past)
    {
        var children = node switch
        {
            JsonObject fields => fields.Select(field => (Name: field.Key, Index: -1)).ToList(),
            JsonArray { Count: > 0 } list =>
                new[] { 0, list.Count - 1 }.Distinct().Select(at => (Name: $"[{at}]", Index: at)).ToList(),
            _ => [],
        };
        foreach (var (name, index) in children)
        {
            var child = index < 0 ? node[name] : node[index];
            var field = index < 0 ? (path == "" ? name : $"{path}.{name}") : path + name;
            var replacements = child is null ? [] : Replacements(name, child).Concat(past(field, node, child));
            foreach (var (kind, value) in replacements)
            {
                Put(node, name, index, value);
                yield return (field, kind, value?.ToJsonString() ?? "null", root.ToJsonString());
                Put(node, name, index, child);
            }

            if (child is not null)
            {
                foreach (var inner in Spoil(root, field, child, past))
                    yield return inner;
            }
        }
    }

    static void Put(JsonNode parent, string name, int index, JsonNode? value)
    {
        if (index < 0)
            parent[name] = value;
        else
            parent[index] = value;
    }

    static IEnumerable<(Mutation Kind, JsonNode? Value)> Replacements(string name, JsonNode value)
    {
        yield return (Mutation.Null, null);
        switch (value)
        {
            case JsonArray list:
                yield return (Mutation.WrongType, new JsonObject());
                yield return (Mutation.Empty, new JsonArray());
                if (list.Count == 0)
                    yield break;
                yield return (Mutation.Duplicated, new JsonArray([.. list.SelectMany(item => new[] { Copy(item), Copy(item) })]));
                yield return (Mutation.Overlong, new JsonArray([.. Enumerable.Repeat(list[0], OverlongCount).Select(Copy)]));
                break;
            case JsonObject:
                yield return (Mutation.WrongType, new JsonArray());
                yield return (Mutation.Empty, new JsonObject());
                break;
            case JsonValue text when text.TryGetValue<string>(out _):
                yield return (Mutation.WrongType, JsonValue.Create(12));
                yield return (Mutation.Empty, JsonValue.Create(""));
                break;
            case JsonValue flag when flag.TryGetValue<bool>(out _):
                yield return (Mutation.WrongType, JsonValue.Create("yes"));
                break;
            case JsonValue number:
                yield return (Mutation.WrongType, JsonValue.Create("12"));
                yield return (Mutation.Negative, JsonValue.Create(-5));
                yield return (Mutation.Huge, JsonValue.Create(2_000_000_000));
                if (name.Contains("id", StringComparison.OrdinalIgnoreCase))
                {
                    yield return (Mutation.IdBelow, JsonValue.Create(-1));
                    yield return (Mutation.IdAbove, JsonValue.Create(1_000_000));
                }

                if (number.TryGetValue<long>(out var ticks) && ticks > DateTime.UnixEpoch.Ticks || IsTime(name))
                {
                    yield return (Mutation.TicksOutOfRange, JsonValue.Create(-1000));
                    yield return (Mutation.TicksOutOfRange, JsonValue.Create(DateTime.MaxValue.Ticks));
                }

                break;
        }
    }

    static JsonNode? Copy(JsonNode? node) => node?.DeepClone();

    static bool IsTime(string name) => TimeWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>The player's records and those of the battle in progress, as the device's save file holds them.</summary>
    static Dictionary<string, string> ReadRecords(string folder)
    {
        using var file = new SaveFile(folder);
        Dictionary<string, string> records = new(file.Records);
        using var connection = Open(folder);
        foreach (var key in RunKeys)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM records WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            if (command.ExecuteScalar() is string text)
                records[key] = text;
        }

        return records;
    }

    /// <summary>The signed-in player's records as the backend holds them.</summary>
    static Dictionary<string, string> ReadBackendRecords(string folder) =>
        Account(folder).Value["UserData"]!.AsObject().ToDictionary(entry => entry.Key, entry => entry.Value!.GetValue<string>());

    /// <summary>The backend's one account, as its database holds it.</summary>
    static (string Key, JsonNode Value) Account(string folder)
    {
        using var connection = Open(Path.Combine(folder, Backend));
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM records WHERE key LIKE 'account/%'";
        using var rows = command.ExecuteReader();
        return rows.Read() ? (rows.GetString(0), JsonNode.Parse(rows.GetString(1))!)
            : throw new WorkbenchFailure("The backend holds no account.");
    }

    /// <returns>What went wrong, or null.</returns>
    string? Start(string prepared, SaveCopy copy, Mutant mutant)
    {
        var folder = Directory.CreateTempSubdirectory("brindlecap-fuzz-").FullName;
        try
        {
            Copy(prepared, folder);
            if (copy == SaveCopy.Device)
            {
                Write(folder, mutant.Record, mutant.Text);
            }
            else
            {
                var (key, account) = Account(folder);
                account["UserData"]![mutant.Record] = mutant.Text;
                Execute(Path.Combine(folder, Backend), "UPDATE records SET value = $value WHERE key = $key", key,
                    account.ToJsonString());
            }

            using (var game = new GameDriver(options with { DataFolder = folder }))
            {
                var fault = Play(game, resume: RunKeys.Contains(mutant.Record));
                Resumed += SceneController.IsOnBattle ? 1 : 0;
                if (fault is not null)
                    return fault;
                var hasNotice = game.IsShown("Your save");
                var setAside = TextSetAside(folder, mutant.Record);
                if (setAside is not null && !hasNotice)
                    return "it was set aside with no notice";
                if (setAside is not null && setAside != mutant.Text)
                    return "it was set aside, but not as it was";

                // An inventory set aside whole is made anew, and the deck is then held to nothing.
                var inventoryLost = mutant.Record == nameof(PlayerInventory) && game.Shows("was damaged and has been set aside");
                if (RecordHolds.FindBreach(deckHeld: !inventoryLost) is { } breach)
                    return $"the start kept {breach}";
                SetAside += setAside is null ? 0 : 1;
            }

            return null;
        }
        catch (Exception error) when (error is WorkbenchFailure or InvalidOperationException or IOException or SqliteException)
        {
            return Shorten(error.ToString());
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <param name="resume">Goes back to the battle in progress, if it is offered.</param>
    static string? Play(GameDriver game, bool resume)
    {
        var reached = false;
        var errors = game.CollectErrors(() =>
        {
            reached = game.TryWaitUntil(IsPlaying, StartSeconds);

            // What the first page shows is worked out in its first frames.
            if (reached)
                game.Wait(SettleSeconds);
            if (reached && resume && game.CanTap("Back to fight"))
            {
                game.Tap("Back to fight");
                reached = game.TryWaitUntil(() => SceneController.IsOnBattle, StartSeconds);
                game.Wait(SettleSeconds);
            }
        });
        var outcome = reached ? "the game went on" : $"no menus and no tutorial after {StartSeconds} s";
        if (errors.Count == 0)
            return reached ? null : outcome;
        return $"{Shorten(errors[0])}; {errors.Count} error(s) logged, and {outcome}";
    }

    static bool IsPlaying() => Scenes.FindFirst<UIFrontEnd>() is not null || SceneController.IsOnBattle;

    /// <summary>The exception and the first place of the game in its stack.</summary>
    static string Shorten(string message)
    {
        var lines = message.Split('\n', StringSplitOptions.TrimEntries);
        return string.Join(" ", lines.Take(1).Concat(lines.Where(line => line.StartsWith("at Brindlecap.")).Take(1)));
    }

    static void Copy(string from, string to)
    {
        foreach (var path in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, path));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }
    }

    static void Write(string folder, string key, string text) =>
        Execute(folder, "UPDATE records SET value = $value WHERE key = $key", key, text);

    /// <summary>The text kept of a record that was set aside, if it was.</summary>
    static string? TextSetAside(string folder, string key)
    {
        using var connection = Open(folder);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM damaged WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() as string;
    }

    static void Execute(string folder, string sql, string key, string value)
    {
        using var connection = Open(folder);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    static SqliteConnection Open(string folder)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, SqliteSaveStore.FileName),
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }
}
