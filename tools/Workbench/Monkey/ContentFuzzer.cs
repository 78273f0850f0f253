using Microsoft.Data.Sqlite;

namespace Brindlecap.Workbench;

/// <summary>What is done to one file of the game's content. The last four empty it.</summary>
public enum Damage { Removed, CutShort, Spoilt, EmptyList, Null, EmptyObject, Blanks }

/// <summary>
/// Damages the built game's content file by file, and starts the real game on each damaged copy with a saved player. Every
/// start must reach play, or stop with the box that names the file; it must log no stack and lose none of the player's
/// currencies, and one that does not reach play must leave every record of the save as it was.
/// </summary>
public sealed class ContentFuzzer(DriverOptions options, TextWriter output)
{
    /// <summary>The title of the box that stops a start.</summary>
    public const string Box = "Brindlecap cannot start";

    const double StartSeconds = 10;
    const double SettleSeconds = 2;

    /// <summary>What a spoilt file has in place of some of its bytes: no text, and no drawing or table.</summary>
    static readonly byte[] Garbage = [0xFF, 0x00, 0xFE, (byte)'<', (byte)'{', 0x01, 0xC3, (byte)'"', 0xFF, 0x00];

    static readonly int[] Currencies =
    [
        CurrencyId.Diamond, CurrencyId.Gold, CurrencyId.RerollTicket, CurrencyId.Energy, CurrencyId.Experience,
        CurrencyId.SkipAdTicket,
    ];

    /// <summary>The files whose damage stopped the start with a box that named them.</summary>
    public int Named { get; private set; }

    /// <summary>How many damaged starts reached play, of each kind of damage, and how many failed.</summary>
    public SortedDictionary<Damage, (int Tried, int Played, int Failed)> ByKind { get; } = [];

    /// <param name="only">Only the files whose path, relative to the content folder, contains this.</param>
    public (bool Passed, string Summary) Run(IReadOnlyCollection<Damage> kinds, string? only = null)
    {
        var shipped = options.ContentFolder;
        var files = Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(shipped, file).Replace('\\', '/'))
            .Where(file => only is null || file.Contains(only, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToList();
        var (starts, faults) = (0, 0);
        using var player = new SavedPlayer(Progress.Mid, signedIn: false, options);
        foreach (var file in files)
        {
            foreach (var kind in Enum.GetValues<Damage>().Where(kind => kinds.Count == 0 || kinds.Contains(kind)))
            {
                var (fault, played) = Start(player.Options.DataFolder!, file, kind);
                starts++;
                faults += fault is null ? 0 : 1;
                var (tried, wasPlayed, failed) = ByKind.GetValueOrDefault(kind);
                ByKind[kind] = (tried + 1, wasPlayed + (played ? 1 : 0), failed + (fault is null ? 0 : 1));
                if (fault is not null)
                    output.WriteLine($"FAULT {file} {kind}: {fault}");
            }
        }

        output.WriteLine(string.Join(", ", ByKind.Select(kind =>
            $"{kind.Key} {kind.Value.Tried} starts, {kind.Value.Played} played, {kind.Value.Failed} faults")));
        return (faults == 0, $"{files.Count} files, {starts} starts, {Named} times a file was named, {faults} faults");
    }

    /// <returns>What went wrong, or null; and whether the start reached play.</returns>
    (string? Fault, bool Played) Start(string prepared, string file, Damage kind)
    {
        // A file emptied stands for one emptied in the sources: the list holds it so, and only the game's reading finds it.
        var content = DamagedCopy(options.ContentFolder, file, kind, asBuilt: kind >= Damage.EmptyList);
        var data = Directory.CreateTempSubdirectory("brindlecap-fuzz-").FullName;
        try
        {
            foreach (var saved in Directory.EnumerateFiles(prepared, "*", SearchOption.AllDirectories))
                CopyInto(prepared, saved, data);
            var (before, recordsBefore) = (Balances(data), Rows(data));

            var (refusal, played, errors) = Play(content, data);
            SqliteConnection.ClearAllPools();
            var stack = errors.Find(error => error.Contains("\n   at ", StringComparison.Ordinal));
            if (stack is not null)
                return ($"a stack was logged: {stack.Split('\n')[0]}", played);
            if (refusal is not null && !refusal.Contains(file, StringComparison.Ordinal))
                return ($"the box does not name the file: {refusal}", played);
            if (refusal is null && !played)
                return ($"no play and no box after {StartSeconds} s; {errors.Count} error(s) logged", played);
            Named += refusal is null ? 0 : 1;
            var changed = Rows(data);
            changed.SymmetricExceptWith(recordsBefore);
            if (!played && changed.Order(StringComparer.Ordinal).FirstOrDefault() is { } row)
                return ($"a start that did not reach play changed the save: {row[..Math.Min(row.Length, 160)]}", played);
            var after = Balances(data);
            var lost = Currencies.Where(id => after[id] < before[id]).Select(id => $"{id}: {before[id]} to {after[id]}").ToList();
            return (lost.Count > 0 ? $"currencies lost: {string.Join(", ", lost)}" : null, played);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(content, recursive: true);
            Directory.Delete(data, recursive: true);
        }
    }

    /// <returns>The text of the box that stopped the start, if one did; whether it reached play; and what it logged.</returns>
    (string? Refusal, bool Played, List<string> Errors) Play(string content, string data)
    {
        string? launched = null;
        List<string> errors = [];
        var driving = options with
        {
            ContentFolder = content,
            DataFolder = data,
            Launch = folder => launched = folder,
            OnError = errors.Add,
        };

        // The host shows a refusal in a box of its own, as the desktop does: the engine reads some pictures as it starts.
        GameDriver game;
        try
        {
            game = new GameDriver(driving);
        }
        catch (InvalidDataException error)
        {
            return (error.Message, false, errors);
        }

        using var started = game;
        try
        {
            Launcher.Launch(launched!);
        }
        catch (InvalidDataException error)
        {
            return (error.Message, false, errors);
        }

        string? refusal = null;
        var played = false;
        game.TryWaitUntil(() => IsPlaying() || game.IsShown(Box), StartSeconds);
        if (game.IsShown(Box))
            refusal = string.Join(" ", Labels().Where(text => text.Contains("content/", StringComparison.Ordinal)));
        else if (played = IsPlaying())
            game.Wait(SettleSeconds);
        return (refusal, played, errors);
    }

    static bool IsPlaying() => Scenes.FindFirst<UIFrontEnd>() is not null || SceneController.IsOnBattle;

    static IEnumerable<string> Labels() => Scenes.Roots.SelectMany(root => root.Branch())
        .Where(node => node.IsActive).Select(node => node.Get<Label>()?.PlainText ?? "");

    /// <summary>A new copy of a content folder in which one file is damaged; the caller deletes it.</summary>
    /// <param name="file">Relative to the folder.</param>
    /// <param name="asBuilt">
    /// Whether the copy's list of shipped files holds the file as it is damaged, as a build made from a file damaged by mistake
    /// lists it: the game's own reading must then find it.
    /// </param>
    public static string DamagedCopy(string content, string file, Damage kind, bool asBuilt = false)
    {
        var copy = Directory.CreateTempSubdirectory("brindlecap-content-").FullName;
        LinkCopy(content, copy);
        Spoil(Path.Combine(copy, file), kind);
        // No build writes its list into a file that it has damaged.
        if (asBuilt && file != Recordings.FileName)
            Recordings.List(copy);
        return copy;
    }

    static void Spoil(string file, Damage kind)
    {
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        if (kind == Damage.Removed)
            return;
        if (kind >= Damage.EmptyList)
        {
            File.WriteAllText(file, kind switch
            {
                Damage.EmptyList => "[]",
                Damage.Null => "null",
                Damage.EmptyObject => "{}",
                _ => "  \n\t\n",
            });
            return;
        }

        if (kind == Damage.CutShort)
        {
            File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
            return;
        }

        var at = bytes.Length / 2;
        var spoilt = bytes[..at].Concat(Garbage).Concat(bytes[Math.Min(bytes.Length, at + Garbage.Length)..]).ToArray();
        File.WriteAllBytes(file, spoilt);
    }

    /// <summary>A copy of a folder made of links to its files, so that one can be replaced without copying the rest.</summary>
    static void LinkCopy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.CreateSymbolicLink(target, file);
        }
    }

    static void CopyInto(string from, string file, string to)
    {
        var target = Path.Combine(to, Path.GetRelativePath(from, file));
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(file, target);
    }

    /// <summary>Every row of every table of the save file, as text: its records, and those set aside.</summary>
    public static HashSet<string> Rows(string folder)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, SqliteSaveStore.FileName),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table'";
        List<string> tables = [];
        using (var names = command.ExecuteReader())
        {
            while (names.Read())
                tables.Add(names.GetString(0));
        }

        HashSet<string> rows = [];
        foreach (var table in tables)
        {
            command.CommandText = $"SELECT * FROM \"{table}\"";
            using var read = command.ExecuteReader();
            while (read.Read())
                rows.Add($"{table}: " + string.Join(" | ", Enumerable.Range(0, read.FieldCount).Select(read.GetValue)));
        }

        return rows;
    }

    static Dictionary<int, int> Balances(string folder)
    {
        using var save = new SaveFile(folder);
        var inventory = Json.Read<PlayerInventory>(save.Records[nameof(PlayerInventory)])!;
        return Currencies.ToDictionary(id => id, inventory.GetCurrencyValue);
    }
}
