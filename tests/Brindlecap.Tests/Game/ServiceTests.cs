/*
 * Makes single services fail, in the running game or before a restart, and checks the message the
 * player gets or whether the game recovers. Sql changes the save file behind the game's back, and
 * Fail switches a service's failure on or off.
 */
using Microsoft.Data.Sqlite;

namespace Brindlecap.Tests;

public sealed class ServiceTests : LoggedInFixture
{
    [Fact]
    public void A_save_that_cannot_be_written_is_announced_and_made_good_later()
    {
        // The trigger refuses each insert into records, which stands for a full disk until it is
        // dropped.
        Sql("CREATE TRIGGER full BEFORE INSERT ON records BEGIN SELECT RAISE(FAIL, 'disk is full'); END");
        Earn(CurrencyId.Gold, 5);
        Game.Expect("Your progress could not be saved");
        Game.Tap("OK");

        Sql("DROP TRIGGER full");
        Restart();
        // The 5 gold earned while writing failed are there after the restart, on top of 100.
        Assert.Equal(105, Balance(CurrencyId.Gold));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_review_sheet_is_shown_unless_the_store_refuses(bool fails)
    {
        Fail<IReviewService>(fails);
        Game.Step();
        var review = new RateReviewManager().ForceShowReviewInfo();
        Game.Step(5);

        Assert.Equal(!fails, Game.Shows("no review is sent"));
        if (!fails)
            Game.Tap("OK");
        Game.Finish(review);
    }

    [Theory]
    [InlineData("file:///bin/sh", "no such page")]
    [InlineData("https://example.org/terms", "The page is at https://example.org/terms")]
    public void A_link_that_is_no_web_address_or_cannot_be_opened_gives_a_message(string address, string message)
    {
        Fail<IDevice>();
        App.Get<PlatformSettings>().Links[WebPage.Terms] = address;
        Game.Step();
        App.Get<IDevice>().Open(WebPage.Terms).Forget();

        Game.Expect(message);
    }

    [Fact]
    public void A_store_that_was_down_at_the_start_is_tried_again()
    {
        Restart(prepare: () => Fail<IStore>());
        Assert.False(Manager.CanPurchase);

        Fail<IStore>(false);
        Game.WaitUntil(() => Manager.CanPurchase, seconds: 31);
    }

    void Sql(string text)
    {
        var file = Path.Combine(Game.DataFolder, SqliteSaveStore.FileName);
        // Without pooling, disposing of the connection closes the file, so no handle lingers while
        // the game uses it.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(text, connection);
        command.ExecuteNonQuery();
    }
}
