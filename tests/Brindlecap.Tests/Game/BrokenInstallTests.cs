/*
 * Checks how the game starts when its content is incomplete or altered. Damaged makes a copy of
 * the content with one file harmed, and a GameDriver is then started on that copy. Some faults
 * throw from the driver's constructor, others bring up a panel that QuitRefusedStart reads and
 * closes, and a few are tolerated. The copy's path is kept in a field so that Dispose can delete
 * it once the test has closed its game.
 */
using Microsoft.Data.Sqlite;

namespace Brindlecap.Tests;

/// <summary>A start on a copy of the built content in which one file is missing or damaged.</summary>
public sealed class BrokenInstallTests : IDisposable
{
    /// <summary>
    /// Null until Damaged has run. It holds one path only, so a test that called Damaged twice
    /// would leave its first copy on the disk.
    /// </summary>
    string? content;

    public void Dispose()
    {
        if (content is not null)
            Directory.Delete(content, recursive: true);
    }

    /// <summary>
    /// The last argument, asBuilt, has the harmed file listed as if the build had produced it. The
    /// comparison with the installed file then passes, and the fault is found only on reading:
    /// Inline.json is reported as malformed, not as damaged.
    /// </summary>
    [Theory]
    [InlineData(
        "SpriteAsset/Event/DailyChallenge.svg", Damage.Removed, "content/SpriteAsset/Event/DailyChallenge.svg is missing.")]
    [InlineData("Units/Ashwing.svg", Damage.CutShort, "content/Units/Ashwing.svg is damaged: ")]
    [InlineData("SpriteAsset/Lands/Glade.svg", Damage.Spoilt, "content/SpriteAsset/Lands/Glade.svg is damaged: ")]
    [InlineData("SpriteAsset/Inline.json", Damage.Spoilt, "content/SpriteAsset/Inline.json is malformed.", true)]
    [InlineData("Platform/Settings.json", Damage.Removed, "content/Platform/Settings.json is missing.")]
    public void A_picture_that_is_missing_or_damaged_stops_the_start_before_any_screen(
        string file, Damage damage, string told, bool asBuilt = false)
    {
        var error = Assert.Throws<InvalidDataException>(() =>
        {
            // The constructor itself throws, so no game is left to close and the body needs
            // nothing more.
            using var game = new GameDriver(Damaged(file, damage, asBuilt));
        });

        Assert.StartsWith(told, error.Message);
        Assert.EndsWith("Install the game again to restore it.", error.Message);
    }

    [Theory]
    [InlineData("Card.json", Damage.Removed, "content/Data/Card.json is missing.")]
    [InlineData("ChapterData.json", Damage.Removed, "content/Data/ChapterData.json is missing.")]
    [InlineData("CombatBuffData.json", Damage.Removed, "content/Data/CombatBuffData.json is missing.")]
    [InlineData("Card.json", Damage.CutShort, "content/Data/Card.json is malformed at line ", true)]
    public void A_data_table_that_the_game_needs_stops_the_start_with_the_box_and_one_line(
        string file, Damage damage, string told, bool asBuilt = false)
    {
        // A faulty data table is told on a panel instead of by an exception, so the launch stops
        // at the managers and the driver stays usable for reading the panel.
        using var game = new GameDriver(Damaged("Data/" + file, damage, asBuilt) with { Launch = StartUp.LaunchToManagers });

        var (shown, errors) = QuitRefusedStart(game);

        Assert.StartsWith(told, shown);
        Assert.Equal($"Brindlecap cannot start. {shown}", Assert.Single(errors));
        // A refused start must not write a new player's records, which could later pass for real
        // progress.
        Assert.False(App.Get<ISaveStore>().KeyExists(nameof(PlayerInventory)));
    }

    /// <summary>A file changed or cut short since the game was installed: it is not read, though it may parse.</summary>
    [Theory]
    [InlineData("GeneralAudio/Coin.sound", Damage.CutShort, "is damaged: it holds 60 bytes, where")]
    [InlineData("Data/ChapterData.json", Damage.EmptyList, "is damaged: it holds 2 bytes, where the game was installed with ")]
    [InlineData("Data/Dialog.json", Damage.Spoilt, "is damaged: its bytes are not those that the game was installed with.")]
    public void A_file_that_differs_from_the_one_installed_stops_the_start_before_any_screen(
        string file, Damage damage, string told)
    {
        var error = Assert.Throws<InvalidDataException>(() =>
        {
            using var game = new GameDriver(Damaged(file, damage));
        });

        // Only the beginning is compared, as the rest of a message may hold sizes that change with
        // the content. Comparing a slice with Equal shows both texts on failure. The three cases
        // differ in what gives them away: a shorter file and an empty list of 2 bytes by their
        // length, the spoilt one by its bytes. Dialog.json may be missing altogether, yet an
        // altered copy is refused.
        Assert.Equal($"content/{file} {told}", error.Message[..$"content/{file} {told}".Length]);
        Assert.EndsWith("Install the game again to restore it.", error.Message);
    }

    /// <summary>
    /// A table emptied in the sources is listed so by the build: the start finds it by reading it, and the player's records,
    /// held to it, would have lost their progress.
    /// </summary>
    [Theory]
    [InlineData("ChapterData", Damage.EmptyList, "holds no records.")]
    [InlineData("ChapterData", Damage.Null, "holds no records.")]
    [InlineData("ChapterData", Damage.EmptyObject, "is malformed at line 1")]
    [InlineData("ChapterData", Damage.Blanks, "is empty.")]
    [InlineData("Card", Damage.EmptyList, "holds no records.")]
    [InlineData("Card", Damage.Null, "holds no records.")]
    [InlineData("Card", Damage.EmptyObject, "is malformed at line 1")]
    [InlineData("Card", Damage.Blanks, "is empty.")]
    public void A_needed_table_that_holds_nothing_stops_the_start_and_changes_no_record(
        string table, Damage damage, string told)
    {
        var data = Directory.CreateTempSubdirectory("brindlecap-").FullName;
        try
        {
            // A run on intact content fills the data folder with a player in mid-game; closing it
            // at once leaves the records to be compared.
            using (GameDriver.InMenus(Progress.Mid, new DriverOptions { DataFolder = data }))
            {
            }

            // Pooled SQLite connections keep the database file open after the game is closed. They
            // are dropped before the rows are read, and again before the folder is deleted.
            SqliteConnection.ClearAllPools();
            var before = ContentFuzzer.Rows(data);
            using (var game = new GameDriver(Damaged($"Data/{table}.json", damage, asBuilt: true) with { DataFolder = data }))
            {
                var (shown, errors) = QuitRefusedStart(game);
                Assert.StartsWith($"content/Data/{table}.json {told}", shown);
                Assert.Equal($"Brindlecap cannot start. {shown}", Assert.Single(errors));
                Assert.True(App.HasFailedToStart);
            }

            SqliteConnection.ClearAllPools();
            // The second game is closed by now, so a write made while closing would show up too.
            // Both sides are sorted because the order of rows does not matter.
            Assert.Equal(before.Order(), ContentFuzzer.Rows(data).Order());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_table_that_the_game_can_do_without_may_be_missing()
    {
        // InMenus succeeding is half of the proof; the shop then opens with a Dialog table that
        // counts 0 records instead of failing.
        using var game = GameDriver.InMenus(Progress.Mid, Damaged("Data/Dialog.json", Damage.Removed));
        game.OpenShop();
        Assert.Equal(0, DataCenter.Instance.GetDataCount<Dialog>());
    }

    [Fact]
    public void A_missing_sound_plays_silent_and_is_named_once()
    {
        using var game = GameDriver.InMenus(Progress.Mid, Damaged("GeneralAudio/ButtonPress.sound", Damage.Removed));

        // The shop is opened twice so that the missing sound is wanted again after it was
        // reported. The error falls inside this block, so it is logged when the sound is used and
        // not during the start.
        var errors = game.CollectErrors(() =>
        {
            game.OpenShop();
            game.OpenShop();
        });

        Assert.Equal("The sound content/GeneralAudio/ButtonPress.sound is missing, so it plays silent.", Assert.Single(errors));
    }

    /// <summary>
    /// The copy is taken from the default content folder, which stays untouched for other tests.
    /// Callers add a launch or data folder to the returned options by a with expression.
    /// </summary>
    DriverOptions Damaged(string file, Damage damage, bool asBuilt = false)
    {
        content = ContentFuzzer.DamagedCopy(new DriverOptions().ContentFolder, file, damage, asBuilt);
        return new DriverOptions { ContentFolder = content };
    }

    /// <summary>What the panel that refuses the start says, and the errors logged until its Quit is tapped.</summary>
    static (string Shown, List<string> Errors) QuitRefusedStart(GameDriver game)
    {
        var shown = "";
        var errors = game.CollectErrors(() =>
        {
            game.Expect("Brindlecap cannot start");
            // Read before Quit is tapped, because Shown looks only at active nodes and First
            // throws if no label starts with the content path.
            shown = Shown();
            game.Tap("Quit");
            game.WaitUntil(() => App.QuitRequested);
        });
        return (shown, errors);
    }

    static string Shown() => Scenes.Roots.SelectMany(root => root.Branch()).Where(node => node.IsActive)
        .Select(node => node.Get<Label>()?.PlainText ?? "").First(text => text.StartsWith("content/", StringComparison.Ordinal));
}
