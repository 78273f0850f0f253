/*
 * Checks that linking a player's login to a sign-in account keeps the progress, through restarts,
 * lost saves and a backend or sign-in that fails. The constructor earns gold on top of the
 * fixture's login, and the tests compare later balances with the one it noted. Tests that depend
 * on the backend's copy wait for IsUserDataUpdated before they break or delete anything, since
 * until then the upload may be unfinished.
 */
namespace Brindlecap.Tests;

public sealed class AccountTests : LoggedInFixture
{
    const int Savings = 5000;

    readonly int gold;

    public AccountTests()
    {
        Earn(CurrencyId.Gold, Savings);
        // Read back instead of taken as Savings, so gold that the player already had is counted
        // too.
        gold = Balance(CurrencyId.Gold);
    }

    [Fact]
    public void Linking_keeps_all_progress_and_the_next_start_loads_it_from_the_backend()
    {
        Manager.ChangePlayerName("Hazel");
        Saves.Save(SaveKeys.PlayerID, Record<PlayerProfile>().Id);
        Backend.FailingRequests.Add(nameof(IBackend.GetTime));

        Assert.True(Link("Sign in"));
        Game.WaitUntil(Manager.IsUserDataUpdated);
        // With the records gone from the device, the name and gold can only come back from the
        // backend.
        foreach (var key in RecordTable.AllKeys)
            Saves.DeleteKey(key);
        Restart();

        Assert.Equal(AuthType.GooglePlayGameService, LoginManager.AuthType);
        Assert.Equal((gold, "Hazel"), (Balance(CurrencyId.Gold), Record<PlayerProfile>().Name));
        Assert.Equal(Record<PlayerProfile>().Id, Saves.Load<string>(SaveKeys.PlayerID));
    }

    [Fact]
    public void Linking_an_account_that_is_linked_already_still_answers()
    {
        Link("Sign in");

        Assert.True(Link("Sign in"));
    }

    [Fact]
    public void A_linked_account_outlasts_the_loss_of_the_whole_save_file()
    {
        Link("Sign in");
        Game.WaitUntil(Manager.IsUserDataUpdated);
        // This takes all the saves, not the records alone, so the start has to find the linked
        // account without their help.
        Saves.DeleteFile();
        Restart();

        Assert.Equal((AuthType.GooglePlayGameService, gold), (LoginManager.AuthType, Balance(CurrencyId.Gold)));
    }

    [Fact]
    public void A_device_login_is_linked_to_the_account_that_the_next_start_signs_in_to()
    {
        // The fixture has already logged in; left true, the flag would end the wait below before
        // the device login had finished.
        LoginManager.isLoginCompleted = false;
        LoginManager.AndroidDeviceLogin();
        Game.WaitUntil(() => LoginManager.isLoginCompleted);
        var id = Record<PlayerProfile>().Id;
        Assert.True(Link("Sign in"));
        Restart();

        Assert.Equal((AuthType.GooglePlayGameService, id), (LoginManager.AuthType, Record<PlayerProfile>().Id));
        Assert.Equal(gold, Balance(CurrencyId.Gold));
    }

    [Theory]
    [InlineData("Cancel", false)]
    [InlineData("Sign in", true)]
    public void A_link_that_does_not_come_off_leaves_the_player_as_before(string answer, bool backendFails)
    {
        // The first case has a working backend and a player who cancels; in the second the player
        // signs in but the backend fails.
        Fail<IBackend>(backendFails);

        Assert.False(Link(answer));

        Assert.Equal((AuthType.Anonymous, gold), (LoginManager.AuthType, Balance(CurrencyId.Gold)));
        Restart();
        Assert.Equal(gold, Balance(CurrencyId.Gold));
    }

    [Fact]
    public void What_the_backend_never_got_wins_at_the_next_start_and_is_sent_again()
    {
        Link("Sign in");
        Game.WaitUntil(Manager.IsUserDataUpdated);

        Fail<IBackend>();
        Earn(CurrencyId.Gold, 1);
        Game.Step(5);
        Assert.False(Manager.IsUserDataUpdated());
        // The backend still holds the old sum, so gold + 1 here can only come from the device's
        // copy.
        Restart(prepare: () => Fail<ISignIn>());
        Assert.Equal((AuthType.Anonymous, gold + 1), (LoginManager.AuthType, Balance(CurrencyId.Gold)));

        Manager.ChangePlayerName("Offline");
        // Nothing is told to fail in this start, so it meets the backend's older copy: the
        // device's gold and name must win, and the inventory must then reach the backend.
        Restart();
        Assert.Equal((gold + 1, "Offline"), (Balance(CurrencyId.Gold), Record<PlayerProfile>().Name));
        Assert.Equal(Record<PlayerInventory>().ToJson(), Game.Finish(Backend.GetUserData())[nameof(PlayerInventory)]);
    }

    [Fact]
    public void A_failed_upload_goes_along_with_the_next()
    {
        Link("Sign in");
        Game.WaitUntil(Manager.IsUserDataUpdated);
        Fail<IBackend>();
        Earn(CurrencyId.Gold, 1);
        Game.Step(5);
        Fail<IBackend>(false);

        // A new name does not alter the inventory, so the inventory's arrival shows that the
        // failed upload was kept and sent along.
        Manager.ChangePlayerName("Hazel");
        Game.WaitUntil(Manager.IsUserDataUpdated);

        Assert.Equal(Record<PlayerInventory>().ToJson(), Game.Finish(Backend.GetUserData())[nameof(PlayerInventory)]);
    }

    [Fact]
    public void A_damaged_backend_record_gives_way_to_the_copy_on_the_device()
    {
        Link("Sign in");
        // Written straight to the backend, past the Manager, so the device's own inventory stays
        // readable.
        Game.Finish(Backend.UpdateUserData(new Dictionary<string, string> { [nameof(PlayerInventory)] = "{ oops" }, true));

        Restart();

        Game.Expect("(your heroes and belongings) was damaged");
        Assert.Equal(gold, Balance(CurrencyId.Gold));
    }

    [Fact]
    public void Backend_records_from_older_game_data_gain_the_rows_and_currencies_that_they_lack()
    {
        Link("Sign in");
        var rows = Record<PlayerQuest>().PlayerQuestDatas.Count;
        // Taking out a quest row and a currency before saving gives the backend records such as
        // older game data would have left.
        Record<PlayerQuest>().PlayerQuestDatas.RemoveAt(1);
        Record<PlayerInventory>().CurrencyDatas.RemoveAll(entry => entry.currencyId == CurrencyId.SkipAdTicket);
        Manager.SavePlayerData();
        Game.WaitUntil(Manager.IsUserDataUpdated);
        Restart();
        Earn(CurrencyId.SkipAdTicket, 3);

        // The currency has to come back at zero for earning 3 to make the balance exactly 3.
        Assert.Equal((rows, 3), (Record<PlayerQuest>().PlayerQuestDatas.Count, Balance(CurrencyId.SkipAdTicket)));
    }

    /// <summary>Reads a record on every frame of the link, as the menus do.</summary>
    bool Link(string answer)
    {
        bool? outcome = null;
        // Subscribed before the link is asked for, so that even an immediate answer is caught.
        LoginManager.OnLinkAccountCompleted += success => outcome = success;
        Manager.OnManuallyAuthenticate();
        Game.Tap(answer);
        Game.WaitUntil(() =>
        {
            // Checked at each poll, so a balance that is wrong only midway fails too. Link
            // therefore needs the balance to be still the constructor's when it is called.
            Assert.Equal(gold, Balance(CurrencyId.Gold));
            return outcome.HasValue;
        });
        return outcome!.Value;
    }
}
