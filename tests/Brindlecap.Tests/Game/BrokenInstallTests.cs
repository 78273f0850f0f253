namespace Brindlecap.Tests;

/// <summary>A start on a copy of the built content in which one file is missing or damaged.</summary>
public sealed class BrokenInstallTests : IDisposable
{
    string? content;

    public void Dispose()
    {
        if (content is not null)
            Directory.Delete(content, recursive: true);
    }

    [Theory]
    [InlineData(
        "SpriteAsset/Event/DailyChallenge.svg", Damage.Removed, "content/SpriteAsset/Event/DailyChallenge.svg is missing.")]
    [InlineData("Units/Ashwing.svg", Damage.CutShort, "content/Units/Ashwing.svg is damaged: ")]
    [InlineData("SpriteAsset/Lands/Glade.svg", Damage.Spoilt, "content/SpriteAsset/Lands/Glade.svg is damaged: ")]
    [InlineData("SpriteAsset/Inline.json", Damage.Spoilt, "content/SpriteAsset/Inline.json is malformed.")]
    [InlineData("Platform/Settings.json", Damage.Removed, "content/Platform/Settings.json is missing.")]
    public void A_picture_that_is_missing_or_damaged_stops_the_start_before_any_screen(string file, Damage damage, string told)
    {
        var error = Assert.Throws<InvalidDataException>(() =>
        {
            using var game = new GameDriver(Damaged(file, damage));
        });

        Assert.StartsWith(told, error.Message);
        Assert.EndsWith("Install the game again to restore it.", error.Message);
    }

    [Theory]
    [InlineData("Card.json", Damage.Removed, "content/Data/Card.json is missing.")]
    [InlineData("ChapterData.json", Damage.Removed, "content/Data/ChapterData.json is missing.")]
    [InlineData("CombatBuffData.json", Damage.Removed, "content/Data/CombatBuffData.json is missing.")]
    [InlineData("Card.json", Damage.CutShort, "content/Data/Card.json is malformed at line ")]
    public void A_data_table_that_the_game_needs_stops_the_start_with_the_box_and_one_line(
        string file, Damage damage, string told)
    {
        using var game = new GameDriver(Damaged("Data/" + file, damage) with { Launch = StartUp.LaunchToManagers });

        var shown = "";
        var errors = game.CollectErrors(() =>
        {
            game.Expect("Brindlecap cannot start");
            shown = Shown();
            game.Tap("Quit");
            game.WaitUntil(() => App.QuitRequested);
        });

        Assert.StartsWith(told, shown);
        Assert.Equal($"Brindlecap cannot start. {shown}", Assert.Single(errors));
        Assert.False(App.Get<ISaveStore>().KeyExists(nameof(PlayerInventory)));
    }

    [Fact]
    public void A_table_that_the_game_can_do_without_may_be_missing()
    {
        using var game = GameDriver.InMenus(Progress.Mid, Damaged("Data/Dialog.json", Damage.Removed));
        game.OpenShop();
        Assert.Equal(0, DataCenter.Instance.GetDataCount<Dialog>());
    }

    [Fact]
    public void A_missing_sound_plays_silent_and_is_named_once()
    {
        using var game = GameDriver.InMenus(Progress.Mid, Damaged("GeneralAudio/ButtonPress.sound", Damage.Removed));

        var errors = game.CollectErrors(() =>
        {
            game.OpenShop();
            game.OpenShop();
        });

        Assert.Equal("The sound content/GeneralAudio/ButtonPress.sound is missing, so it plays silent.", Assert.Single(errors));
    }

    DriverOptions Damaged(string file, Damage damage)
    {
        content = ContentFuzzer.DamagedCopy(new DriverOptions().ContentFolder, file, damage);
        return new DriverOptions { ContentFolder = content };
    }

    static string Shown() => Scenes.Roots.SelectMany(root => root.Branch()).Where(node => node.IsActive)
        .Select(node => node.Get<Label>()?.PlainText ?? "").First(text => text.StartsWith("content/", StringComparison.Ordinal));
}
