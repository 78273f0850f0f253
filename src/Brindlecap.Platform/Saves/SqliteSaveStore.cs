/*
 * The constructor locks the folder, opens the database and reads its records into the values
 * dictionary, from which Load then answers. Save and DeleteKey change that dictionary and note the
 * key in changedKeys. Commit, called as a frame ends, writes a noted key's text if values still
 * holds it and deletes its row if not. Damaged texts wait in damagedRecords for the same
 * transaction. Dispose has to be called at the end, since it makes the last commit and gives up
 * the lock.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Brindlecap.Platform;

/// <summary>Keeps the saves in an SQLite file. Reads come from memory; a frame's writes commit as one transaction.</summary>
public sealed class SqliteSaveStore : ISaveStore, IDisposable
{
    public const string FileName = "saves.db";
    const string LockName = "saves.lock";

    /// <summary>
    /// Counted in calls of OnFrameEnded: about two seconds at 60 frames a second.
    /// </summary>
    const int FramesBetweenRetries = 120;
    /// <summary>
    /// Only these two codes make OpenOrStartAfresh replace the file. Other errors on opening leave
    /// it in place and end in a SaveStoreException.
    /// </summary>
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;
    const int SqliteBusy = 5, SqliteLocked = 6, SqliteReadOnly = 8, SqliteFull = 13, SqliteCannotOpen = 14;
    const int NoSpace = 28, DiskFull = 112;

    readonly string path;
    readonly FileStream folderLock;
    readonly SqliteConnection connection;
    /// <summary>
    /// Runs ahead of the file by the keys in changedKeys until a commit succeeds.
    /// </summary>
    readonly Dictionary<string, string> values = [];
    /// <summary>
    /// A key that is in here but not in values stands for a deletion.
    /// </summary>
    readonly HashSet<string> changedKeys = [];
    readonly List<(string Key, string Value)> damagedRecords = [];
    /// <summary>
    /// Filled while nobody listens, as when the constructor finds a damaged file before anyone can
    /// subscribe.
    /// </summary>
    readonly Queue<SaveProblem> unreported = [];
    Action<SaveProblem>? listeners;
    bool isFailing;
    int framesToRetry;

    /// <exception cref="SaveStoreException">Another copy of the game uses the folder, or it cannot be opened.</exception>
    public SqliteSaveStore(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
            throw new SaveStoreException("No folder was named for the saves. Name one, or leave the choice to the game.");
        path = Path.Combine(folder, FileName);
        // Without pooling, Close really lets go of the file. A pooled connection would keep it
        // open, and SetFileAside could then fail to move it.
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            // The lock comes before the database, so that a second copy of the game stops here
            // without touching the file the first one uses.
            folderLock = LockFolder(folder);
            OpenOrStartAfresh();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
        {
            connection.Dispose();
            // Null when LockFolder itself threw.
            folderLock?.Dispose();
            throw error as SaveStoreException ?? new SaveStoreException(Refusal(folder, error), error);
        }

        // Subscribed last, so that a constructor that throws leaves no handler behind.
        App.FrameEnded += OnFrameEnded;
    }

    public event Action<SaveProblem> ProblemFound
    {
        add
        {
            // Added before the replay, so that a problem reported meanwhile goes straight to the
            // handler and not into the queue.
            listeners += value;
            while (unreported.TryDequeue(out var problem))
                value(problem);
        }
        remove => listeners -= value;
    }

    public bool KeyExists(string key) => values.ContainsKey(key);

    public void Save<T>(string key, T value)
    {
        // Turning the value into text at once is what cuts it off from later changes. Comparing
        // texts then spares a write when nothing differs.
        var text = Json.Write(value);
        if (values.GetValueOrDefault(key) == text)
            return;
        values[key] = text;
        changedKeys.Add(key);
    }

    public object? Load(string key, Type type) => Load(key, type, null);

    public object? Load(string key, Type type, Func<object, bool>? hold)
    {
        if (!values.TryGetValue(key, out var text))
            return null;
        try
        {
            var value = Json.ReadStored(text, type, out var isMended, hold);
            if (isMended)
            {
                // What is mended is kept so, and the damage is told of once.
                damagedRecords.Add((key, text));
                // The damaged text and its replacement wait for the same commit, so the file never
                // holds the mended record without a copy of the old one.
                Save(key, value);
                Report(SaveProblemKind.DamagedRecord, DamagedRecord.Message("save", key, partlyKept: true));
            }

            return value;
        }
        catch (JsonException)
        {
            damagedRecords.Add((key, text));
            // With the key gone, the next Load returns null without a second report.
            DeleteKey(key);
            Report(SaveProblemKind.DamagedRecord, DamagedRecord.Message("save", key, partlyKept: false));
            return null;
        }
    }

    public void SetAside(string key, string text) => damagedRecords.Add((key, text));

    public void DeleteKey(string key)
    {
        // A key that is not there is not noted and costs no write. One saved and deleted in the
        // same frame is noted, and its DELETE may match no row.
        if (values.Remove(key))
            changedKeys.Add(key);
    }

    public void DeleteFile()
    {
        // The keys must be noted before values is emptied, or the next commit would not know which
        // rows to delete. The damaged table is left alone.
        changedKeys.UnionWith(values.Keys);
        values.Clear();
    }

    /// <summary>Writes the changes so far, and tells whether that worked. If not, they are kept for the next attempt.</summary>
    public bool Commit()
    {
        // Failed changes stay pending, so having none also means that the last write did not fail.
        if (changedKeys.Count == 0 && damagedRecords.Count == 0)
            return true;
        try
        {
            WriteChanges();
            // Reached only once the transaction is through. After a failure both collections stay
            // full, and the next attempt adds whatever came since.
            changedKeys.Clear();
            damagedRecords.Clear();
            isFailing = false;
        }
        catch (SqliteException error)
        {
            framesToRetry = FramesBetweenRetries;
            var told = $"Your progress could not be saved; we will keep trying. {WriteFailure(error)}";
            // Only the first failure in a row is reported; a success clears isFailing, so that a
            // later one is told again.
            if (!isFailing)
                Report(SaveProblemKind.WriteFailed, told);
            isFailing = true;
        }

        return !isFailing;
    }

    public void Dispose()
    {
        // Unsubscribing first keeps a frame from using the closed connection. The last Commit
        // ignores the retry countdown, and the lock goes only after the database is closed.
        App.FrameEnded -= OnFrameEnded;
        Commit();
        connection.Dispose();
        folderLock.Dispose();
    }

    // In the player's words: what is wrong with the folder, and what to do about it.
    static string Refusal(string folder, Exception error) => error switch
    {
        PathTooLongException => $"The save folder's name is too long: {folder}. Choose a shorter one.",
        _ when File.Exists(folder) => $"The saves in {folder} cannot be opened: it is a file, not a folder.",
        _ when FileAbove(folder) is { } file =>
            $"The saves cannot be kept in {folder}: {file} is a file, not a folder. Choose another folder, or move the file.",
        _ when new[] { FileName, LockName }.FirstOrDefault(name => Directory.Exists(Path.Combine(folder, name))) is { } name =>
            $"The saves in {folder} cannot be opened: {name} there is a folder, where the game keeps a file of that name. "
            + "Move that folder away, or choose another folder for the saves.",
        SqliteException { SqliteErrorCode: SqliteFull } or IOException { HResult: DiskFull or NoSpace } =>
            $"There is no room left for the saves in {folder}. Free some space on the disk and start again.",
        UnauthorizedAccessException or SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen } =>
            $"The game may not write to {folder}. Let it write there, or choose another folder.",
        _ => $"The saves in {folder} cannot be opened or written. Check that the disk has room and is working.",
    };

    // What the player can do about a commit that failed; the game tries again meanwhile.
    static string WriteFailure(SqliteException error) => error.SqliteErrorCode switch
    {
        SqliteFull => "The disk is full: free some space on it.",
        SqliteReadOnly => "The game may no longer write to its save file: let it write there again.",
        SqliteBusy or SqliteLocked => "Another program holds the save file: close it.",
        _ => "The save file could not be written: check that the disk has room and is working.",
    };

    // The nearest folder above, or the folder itself, that is a file: no folder can be made below it.
    static string? FileAbove(string folder)
    {
        // GetDirectoryName gives null above the root, which ends the walk. If /a/b is a file, the
        // folder /a/b/c is checked first, then /a/b is returned.
        for (var place = Path.GetFullPath(folder); place is not null; place = Path.GetDirectoryName(place))
        {
            if (File.Exists(place))
                return place;
        }

        return null;
    }

    static FileStream LockFolder(string folder)
    {
        var lockPath = Path.Combine(Directory.CreateDirectory(folder).FullName, LockName);
        try
        {
            // FileShare.None makes a second open fail while this stream lives. The system closes
            // it when the process ends, so a lock file left by a crash does not block the next
            // start.
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (File.Exists(lockPath))
        {
            // A refused open with the lock file present is taken to mean that someone holds it.
            // Otherwise the error goes on to the constructor, where Refusal words it.
            throw new SaveStoreException($"Another copy of the game is using the saves in {folder}. Close it first.", error);
        }
    }

    void OnFrameEnded()
    {
        // After a failure 120 frames only count down, and the 121st tries again.
        if (framesToRetry > 0)
            framesToRetry--;
        else
            Commit();
    }

    void OpenOrStartAfresh()
    {
        try
        {
            Open();
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            connection.Close();
            var keptAs = SetFileAside();
            // Open may have read some rows before it met the damage. They would otherwise seem
            // saved, though the new file lacks them.
            values.Clear();
            // The path is free now, so this creates an empty database. A second failure is not
            // caught here and reaches the constructor.
            Open();
            Report(SaveProblemKind.DamagedFile, $"Your save file was damaged. It was kept as {keptAs}, and a new one was begun.");
        }
    }

    void Open()
    {
        connection.Open();
        using (var check = Command("PRAGMA quick_check(1)"))
        {
            // The check returns "ok" or the first problem found. Throwing it under the corrupt
            // code sends it down the same path as errors SQLite raises itself.
            if (check.ExecuteScalar() is string verdict and not "ok")
                throw new SqliteException(verdict, SqliteCorrupt);
        }

        // The file is judged before anything in it changes, so that one set aside is kept as it was found.
        if (HasRecords())
            ReadRecords();

        // With a write-ahead log a commit is atomic without waiting for the disk in the middle of a frame.
        Execute("""
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS records (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS damaged (key TEXT NOT NULL, value TEXT NOT NULL);
            """);
    }

    void ReadRecords()
    {
        using var select = Command("SELECT key, value FROM records");
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            // HasRecords compares only column names, so a table made without NOT NULL gets this
            // far.
            if (rows.IsDBNull(0) || rows.IsDBNull(1))
                throw new SqliteException("A record has no key or no value.", SqliteCorrupt);
            values[rows.GetString(0)] = rows.GetString(1);
        }
    }

    // A file of other tables is not ours to add to, and tables of another shape are as good as damaged.
    bool HasRecords()
    {
        var tables = new Dictionary<string, string>();
        using (var select = Command("""
            SELECT name, group_concat(column, ',') FROM (
                SELECT m.name, p.name AS column FROM sqlite_master AS m, pragma_table_info(m.name) AS p
                WHERE m.type = 'table' ORDER BY m.name, p.cid)
            GROUP BY name
            """))
        using (var rows = select.ExecuteReader())
        {
            while (rows.Read())
                tables[rows.GetString(0)] = rows.GetString(1);
        }

        // An empty database passes as new. With only a fitting records table the file passes too,
        // as damaged is created later; with only a damaged table it is refused.
        var isOurs = tables.Count == 0 || tables.GetValueOrDefault("records") == "key,value";
        if (!isOurs || tables.GetValueOrDefault("damaged", "key,value") != "key,value")
            throw new SqliteException("The file's tables are not the game's.", SqliteCorrupt);
        return tables.Count > 0;
    }

    string SetFileAside()
    {
        // Takes the first free number: if saves.db.damaged-1 exists, the file becomes
        // saves.db.damaged-2.
        var keptPath = Enumerable.InfiniteSequence(1, 1).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        // The log and shared-memory files take the same new name, so that they stay with their
        // database and no old log meets the new one.
        foreach (var suffix in new[] { "", "-wal", "-shm" }.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, keptPath + suffix);
        return Path.GetFileName(keptPath);
    }

    void WriteChanges()
    {
        // Disposed without Commit, the transaction rolls back, so one failed statement undoes
        // those before it.
        using var transaction = connection.BeginTransaction();
        foreach (var (key, value) in damagedRecords)
            Execute("INSERT INTO damaged VALUES ($key, $value)", key, value);
        // The text is looked up only now, so three saves of one key in a frame write one row, with
        // the last text.
        foreach (var key in changedKeys)
        {
            if (values.TryGetValue(key, out var value))
                Execute("INSERT OR REPLACE INTO records VALUES ($key, $value)", key, value);
            else
                Execute("DELETE FROM records WHERE key = $key", key);
        }

        transaction.Commit();
    }

    void Execute(string sql, string key = "", string value = "")
    {
        using var command = Command(sql);
        // Both parameters are always added; SQL that does not name them ignores them.
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    SqliteCommand Command(string sql)
    {
        // CreateCommand takes on the connection's open transaction, which is how the statements of
        // WriteChanges join it.
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // Seconds to keep trying while the file is locked. Commits run as a frame ends, so the
        // library's default of 30 could stall the game.
        command.CommandTimeout = 1;
        return command;
    }

    void Report(SaveProblemKind kind, string message)
    {
        // Listeners run at once, inside the Load or Commit that met the problem.
        if (listeners is null)
            unreported.Enqueue(new SaveProblem(kind, message));
        else
            listeners(new SaveProblem(kind, message));
    }
}
