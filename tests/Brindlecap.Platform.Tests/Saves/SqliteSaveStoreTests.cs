/*
 * Runs the save store against real SQLite files in a temporary folder, including files that are
 * damaged, foreign, full or in use. Open creates a store and gathers its reported problems in one
 * list, while Sql reaches the same file through a separate connection to inspect or spoil it.
 * Saved values reach the file when App.Step runs a frame or when the store is disposed, so tests
 * choose either to control the moment of writing. Constructor and Dispose start and stop the App
 * around each test.
 */
using Microsoft.Data.Sqlite;

namespace Brindlecap.Platform.Tests;

public sealed class SqliteSaveStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("saves").FullName;
    readonly List<SaveProblem> problems = [];

    public SqliteSaveStoreTests() => App.Start(new AppSettings());

    string SaveFile => Path.Combine(folder, SqliteSaveStore.FileName);

    public void Dispose()
    {
        App.Stop();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Values_and_deletions_survive_a_restart()
    {
        List<int> pool = [1, 2];
        using (var store = Open())
        {
            // The key is an SQL fragment; it has to come back as an ordinary key.
            store.Save("Pool'; DROP TABLE records; --", pool);
            store.Save("Sound", 0.25f);
            store.Save("Gone", true);
            App.Step();
            // Changing the list after it was saved must not change the stored value, even though
            // the store writes again on disposal.
            pool.Add(3);
            // No frame follows, so this deletion is stored only if disposing the store writes what
            // is pending.
            store.DeleteKey("Gone");
            store.DeleteKey("Never there");
        }

        using var reopened = Open();
        ISaveStore saves = reopened;
        Assert.Equal([1, 2], saves.Load<List<int>>("Pool'; DROP TABLE records; --"));
        // The default differs from the stored value, so it would show if the record were lost.
        Assert.Equal(0.25f, saves.Load("Sound", 0.5f));
        Assert.False(saves.KeyExists("Gone"));
        Assert.Equal(7, saves.Load("Gone", 7));
        Assert.Empty(problems);
    }

    [Fact]
    public void A_kill_at_any_point_of_a_write_leaves_whole_frames()
    {
        const int Frames = 3;
        using var store = Open();
        for (var frame = 1; frame <= Frames; frame++)
        {
            store.Save("Gold", frame);
            // The long text makes a frame's share of the log large enough for several of the cuts
            // below to fall inside it.
            store.Save("Padding", new string((char)('a' + frame), 9000));
            store.Save("Cards", frame);
            App.Step();
        }

        // A killed process leaves the database and as much of its write-ahead log as it had got to.
        var log = ReadShared(SaveFile + "-wal");
        HashSet<int> framesFound = [];
        // Cuts the log at 41 lengths, from nothing (step 0) to all of it (step 40).
        foreach (var length in Enumerable.Range(0, 41).Select(step => log.Length * step / 40))
        {
            // A folder of its own for each cut keeps one recovery from touching the files of
            // another.
            var remains = Directory.CreateDirectory(Path.Combine(folder, $"killed-{length}")).FullName;
            File.WriteAllBytes(Path.Combine(remains, SqliteSaveStore.FileName), ReadShared(SaveFile));
            File.WriteAllBytes(Path.Combine(remains, SqliteSaveStore.FileName + "-wal"), log[..length]);
            using var recovered = Open(remains);
            ISaveStore saves = recovered;
            // Gold is saved before the padding and Cards after it, so a half-kept frame would show
            // as two different numbers.
            Assert.Equal(saves.Load<int>("Gold"), saves.Load<int>("Cards"));
            framesFound.Add(saves.Load<int>("Gold"));
        }

        // Zero is the default, read when the cut leaves no whole frame. Seeing 1 and 2 as well
        // proves that cuts fell between frames and that earlier ones were recovered.
        Assert.Equal([0, 1, 2, Frames], framesFound.Order());
        Assert.Empty(problems);
    }

    [Fact]
    public void A_failed_write_is_reported_once_stores_nothing_and_is_retried()
    {
        using var store = Open();
        // RAISE(FAIL) stops the statement but leaves earlier changes of the transaction in place,
        // so Gold would stay behind unless the store rolls back itself.
        Sql("CREATE TRIGGER full BEFORE INSERT ON records WHEN new.key = 'Cards' BEGIN SELECT RAISE(FAIL, 'disk is full'); END");
        store.Save("Gold", 1);
        store.Save("Cards", 1);
        // Enough frames for repeated attempts, which must still give a single report.
        Run(frames: 300);

        Assert.Equal(SaveProblemKind.WriteFailed, Assert.Single(problems).Kind);
        Assert.Equal(
            "Your progress could not be saved; we will keep trying. The save file could not be written: check that the disk "
            + "has room and is working.", problems[0].Message);
        Assert.Equal(0L, Sql("SELECT count(*) FROM records"));

        Sql("DROP TRIGGER full");
        // Nothing is saved anew, so the two records can come only from the store's own retry.
        Run(frames: 300);
        Assert.Equal(2L, Sql("SELECT count(*) FROM records"));
    }

    [Theory]
    [InlineData(100_000)]
    [InlineData(5_000_000)]
    public void A_disk_that_fills_up_in_mid_write_is_reported_and_loses_nothing(int length)
    {
        // Lists every key with the length of its stored text: Gold saved as 1 reads "Gold1", and
        // saved as 22 reads "Gold2".
        const string Everything = "SELECT group_concat(key || length(value)) FROM (SELECT * FROM records ORDER BY key)";
        using var store = Open();
        store.Save("Gold", 1);
        App.Step();

        // New data is appended to the write-ahead log, so the limit is set from its present size:
        // 10,000 bytes of room, which both lengths exceed.
        using (new FileSizeLimit(new FileInfo(SaveFile + "-wal").Length + 10_000))
        {
            store.Save("Gold", 22);
            store.Save("Cards", new string('c', length));
            Run(frames: 300);
            Assert.Equal(SaveProblemKind.WriteFailed, Assert.Single(problems).Kind);
            Assert.EndsWith(
                "we will keep trying. The save file could not be written: check that the disk has room and is working.",
                problems[0].Message);
            // The old Gold must still be readable while the disk is full.
            Assert.Equal("Gold1", Sql(Everything));
        }

        Run(frames: 300);
        // The text is stored with its two quotation marks, hence length + 2.
        Assert.Equal($"Cards{length + 2},Gold2", Sql(Everything));
    }

    [Fact]
    public void A_damaged_record_is_set_aside_and_reported()
    {
        Open().Dispose();
        // The deck lacks its closing bracket, so it cannot be parsed, while Gold beside it is
        // sound.
        Sql("INSERT INTO records VALUES ('Deck', '[1, 2'), ('Gold', '5')");

        using var store = Open();
        ISaveStore saves = store;
        Assert.Null(saves.Load<List<int>>("Deck"));
        // Saving over the damaged key must not wipe out the text that was set aside.
        saves.Save<int[]>("Deck", [9]);
        App.Step();

        Assert.Equal(SaveProblemKind.DamagedRecord, Assert.Single(problems).Kind);
        Assert.Equal("[1, 2", Sql("SELECT value FROM damaged WHERE key = 'Deck'"));
        Assert.Equal(5, saves.Load<int>("Gold"));
    }

    [Fact]
    public void Damaged_files_are_each_kept_and_reported()
    {
        Open().Dispose();
        var tornPage = File.ReadAllBytes(SaveFile);
        // Spoils the second 4096 bytes and leaves the start of the file intact, so it still passes
        // for a database at first glance.
        tornPage.AsSpan(4096, 4096).Fill(0xAB);
        byte[][] damaged = [tornPage, [.. "this is not a database, though it is long enough to be one"u8]];

        // The store is disposed at the end of each round, which writes Gold and frees the file for
        // the next round to overwrite.
        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(SaveFile, bytes);
            using var store = Open();
            store.Save("Gold", 1);
        }

        Assert.Equal([SaveProblemKind.DamagedFile, SaveProblemKind.DamagedFile], problems.Select(problem => problem.Kind));
        Assert.Equal(damaged[0], File.ReadAllBytes(SaveFile + ".damaged-1"));
        // The number at the end goes up, so a second damaged file does not replace the first.
        Assert.Equal(damaged[1], File.ReadAllBytes(SaveFile + ".damaged-2"));
        Assert.Equal("1", Sql("SELECT value FROM records"));
    }

    /// <summary>
    /// In turn: a missing key, a missing value, other column names, a column too many, and a table
    /// that has nothing to do with saves.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE records (key TEXT, value TEXT); INSERT INTO records VALUES (NULL, '1')")]
    [InlineData("CREATE TABLE records (key TEXT, value TEXT); INSERT INTO records VALUES ('Gold', NULL)")]
    [InlineData("CREATE TABLE records (name TEXT, data TEXT); INSERT INTO records VALUES ('Gold', '5')")]
    [InlineData("CREATE TABLE records (key TEXT, value TEXT, kept INTEGER); INSERT INTO records VALUES ('Gold', '5', 1)")]
    [InlineData("CREATE TABLE photos (name TEXT, data BLOB); INSERT INTO photos VALUES ('cat', x'00')")]
    public void A_file_whose_tables_are_not_the_games_is_kept_aside_and_a_new_one_begun(string tables)
    {
        // No store has run yet, so this creates the file itself.
        Sql(tables);
        var original = File.ReadAllBytes(SaveFile);

        using (var store = Open())
            store.Save("Gold", 1);

        Assert.Equal(SaveProblemKind.DamagedFile, Assert.Single(problems).Kind);
        Assert.Equal(original, File.ReadAllBytes(SaveFile + ".damaged-1"));
        using var reopened = Open();
        Assert.Equal(1, ((ISaveStore)reopened).Load<int>("Gold"));
        // The replacement file must open without a second report.
        Assert.Single(problems);
    }

    [Fact]
    public void A_folder_that_is_in_use_or_unusable_is_refused()
    {
        using (Open())
            Assert.Contains("Another copy", Assert.Throws<SaveStoreException>(() => Open()).Message);
        // Opens once more to show that disposing the first store gave up its hold on the folder.
        Open().Dispose();

        Assert.Contains("cannot be opened", Assert.Throws<SaveStoreException>(() => Open(SaveFile)).Message);
    }

    [Fact]
    public void A_refusal_says_in_plain_words_what_is_wrong_with_the_folder()
    {
        File.WriteAllText(Path.Combine(folder, "a file"), "");
        var file = Refusal(Path.Combine(folder, "a file"));
        // Common file systems allow 255 bytes in a name, so 300 letters are refused.
        var tooLong = Refusal(Path.Combine(folder, new string('n', 300)));
        string full;
        using (new FileSizeLimit(0))
            full = Refusal(Path.Combine(folder, "new"));

        Assert.Contains("it is a file, not a folder", file);
        Assert.Contains("name is too long", tooLong);
        Assert.Contains("has room", full);
        Assert.All([file, tooLong, full], message => Assert.DoesNotMatch("SQLite|Error|Exception|errno", message));

        string Refusal(string place) => Assert.Throws<SaveStoreException>(() => Open(place)).Message;
    }

    /// <summary>
    /// A trailing slash in the first value asks for a folder in the way, otherwise an empty file is
    /// put there. The second is the save folder below the temporary one, and empty means the
    /// temporary folder itself.
    /// </summary>
    [Theory]
    [InlineData("saves.db/", "", "The saves in FOLDER cannot be opened: saves.db there is a folder, where the game keeps a file")]
    [InlineData("saves.lock/", "", "The saves in FOLDER cannot be opened: saves.lock there is a folder, where the game keeps")]
    [InlineData("kept", "kept/saves", "The saves cannot be kept in FOLDER: FOLDER/kept is a file, not a folder.")]
    [InlineData("kept", "kept/old/saves", "The saves cannot be kept in FOLDER: FOLDER/kept is a file, not a folder.")]
    public void A_refusal_names_the_file_or_folder_in_the_way(string inTheWay, string saves, string told)
    {
        var place = Path.Combine(folder, inTheWay);
        if (inTheWay.EndsWith('/'))
            Directory.CreateDirectory(place);
        else
            File.WriteAllText(place, "");
        var used = Path.Combine(folder, saves);

        var message = Assert.Throws<SaveStoreException>(() => Open(used)).Message;

        // "FOLDER/" stands for the temporary folder and has to be replaced first; a bare "FOLDER"
        // is the place that was asked for. In the third case they become folder/kept and
        // folder/kept/saves.
        Assert.StartsWith(told.Replace("FOLDER/", folder + "/").Replace("FOLDER", used.TrimEnd('/')), message);
    }

    [Fact]
    public void No_folder_at_all_is_refused_in_plain_words()
    {
        // Open replaces only null with the test's folder, so the empty name reaches the store.
        var message = Assert.Throws<SaveStoreException>(() => Open("")).Message;
        Assert.Equal("No folder was named for the saves. Name one, or leave the choice to the game.", message);
    }

    static void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            App.Step();
    }

    static byte[] ReadShared(string path)
    {
        // The store still has the file open for writing, so the read must share it for both
        // reading and writing.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    SqliteSaveStore Open(string? otherFolder = null)
    {
        var store = new SqliteSaveStore(otherFolder ?? folder);
        // The handler can be added only after the constructor returns, so a problem found while
        // opening has to reach a handler that arrives this late.
        store.ProblemFound += problems.Add;
        return store;
    }

    object? Sql(string text)
    {
        // Without pooling, disposing really closes the file, so tests can then overwrite it or
        // compare its bytes.
        using var connection = new SqliteConnection($"Data Source={SaveFile};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(text, connection);
        return command.ExecuteScalar();
    }
}
