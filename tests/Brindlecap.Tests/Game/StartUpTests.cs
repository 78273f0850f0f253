/*
 * Starts whole games through GameDriver and follows start-up from consent and login to the menus,
 * the tutorial or an unfinished battle. Tests that must interfere early launch with ToManagers,
 * change the local backend or another service, and only then let start-up run on to its end. App,
 * GameManager and LoginManager are reached through static members, so each test disposes of its
 * game before the next one starts.
 */
namespace Brindlecap.Tests;

public sealed class StartUpTests
{
    static readonly DriverOptions ToManagers = new() { Launch = StartUp.LaunchToManagers };

    [Theory]
    [InlineData("Allow", true)]
    [InlineData("No thanks", false)]
    public void A_first_start_asks_for_consent_once_and_leads_to_the_tutorial(string answer, bool hasAdverts)
    {
        using var game = new GameDriver();
        List<string> progress = [];
        // Noted as text at each completed task, because the total itself grows during loading: it
        // is 2 at the first task and 3 at the second.
        LoadingProgress.OnCompletedTask += () => progress.Add($"{LoadingProgress.CompletedCount}/{LoadingProgress.TotalCount}");

        game.Expect("Version: " + App.Version);
        game.Tap(answer);
        game.WaitUntil(() => SceneController.IsOnBattle);

        Assert.Equal(["1/2", "2/3", "3/3"], progress);
        Assert.Equal(GameMode.Tutorial, UIManager.Instance.SelectedGameMode);
        Assert.Null(Scenes.Find(nameof(SceneType.LoadingScene)));
        Assert.All(RecordTable.AllKeys, key => Assert.True(App.Get<ISaveStore>().KeyExists(key)));
        var id = GameManager.Instance.GetPlayerData<PlayerProfile>().Id;

        game.Restart();
        // Nobody answers a consent question here, so this wait would not end well if the second
        // start asked again.
        game.WaitUntil(() => SceneController.IsOnBattle);
        Assert.Equal(id, GameManager.Instance.GetPlayerData<PlayerProfile>().Id);
        Assert.Equal(hasAdverts, GameManager.Instance.CanWatchAd);
    }

    [Theory]
    [InlineData(nameof(IBackend.Login))]
    [InlineData(nameof(IBackend.GetTitleData))]
    [InlineData(nameof(IBackend.GetTime))]
    public void A_failed_backend_request_offers_a_retry(string request)
    {
        using var game = new GameDriver(ToManagers);
        var backend = (LocalBackend)App.Get<IBackend>();
        // Requests are failed by method name; the names are cleared before the second tap so that
        // the retry gets through.
        backend.FailingRequests.Add(request);

        game.Tap("Relogin");
        game.Expect("Connecting Error. Please try again!");
        backend.FailingRequests.Clear();
        game.Tap("Relogin");
        game.WaitForStartUp();

        // A second counter, started by the retry, would make the clock run double.
        var before = GameManager.Instance.GetCurrentUTC();
        game.Wait(10);
        // Ten seconds of game time must move the clock by ten; two counters would move it by
        // twenty.
        Assert.Equal(before.AddSeconds(10), GameManager.Instance.GetCurrentUTC());
    }

    [Fact]
    public void A_login_that_answers_after_the_game_has_closed_reaches_no_scene()
    {
        using var game = new GameDriver(ToManagers);
        game.WaitForStartUp();

        App.Stop();

        // Left behind, they would load the player twice in the next game that the process starts.
        Assert.Null(LoginManager.OnCompletedLogin);
        // An answer that comes this late must pass without an exception.
        LoginManager.OnLoginFailure(new BackendException(BackendError.ConnectionError, "late"));
    }

    [Fact]
    public void The_game_starts_without_any_service_but_the_backend()
    {
        using var game = new GameDriver(new DriverOptions
        {
            Launch = folder => Launcher.Launch(folder, new Destination(() => Task.CompletedTask)),
        });
        object[] services =
        [
            App.Get<IAnalytics>(), App.Get<IConsentService>(), App.Get<IAdvertService>(), App.Get<ISignIn>(), App.Get<IStore>(),
        ];
        // Set after the launch but before the wait for start-up, so that the failures are met as
        // start-up goes on. Sign-in is among them, which leaves the player with the anonymous
        // login.
        foreach (var service in services.Cast<StandIn>())
            service.Fails = true;

        game.WaitForStartUp();

        Assert.Equal(AuthType.Anonymous, LoginManager.AuthType);
        Assert.False(GameManager.Instance.CanWatchAd || GameManager.Instance.CanPurchase);
    }

    /// <summary>
    /// Only the first case leaves the tutorial on. The advert switch ignores case and outer spaces,
    /// so True between spaces counts and yes does not. In the second case THIS becomes the running
    /// version. In the third the version text is no JSON, and adverts stay off although adEnable is
    /// true.
    /// </summary>
    [Theory]
    [InlineData("""{"newVersion":"1.0.0"}""", " True ", true, true)]
    [InlineData("""{"reviewAndroidVersion":"THIS"}""", "yes", false, false)]
    [InlineData("not json", "true", false, false)]
    public void Title_data_switches_the_tutorial_and_the_adverts(string version, string adEnable, bool tutorial, bool adverts)
    {
        using var game = new GameDriver(ToManagers);
        var titleData = ((LocalBackend)App.Get<IBackend>()).TitleData;
        titleData["applicationVersion"] = version.Replace("THIS", App.Version);
        titleData["adEnable"] = adEnable;

        game.WaitForStartUp();

        Assert.Equal((tutorial, adverts), (!GameManager.Instance.IsCompletedTutorial(), GameManager.Instance.CanWatchAd));
    }

    [Fact]
    public void Malformed_data_stops_start_up_with_the_file_and_the_position()
    {
        using var game = new GameDriver(ToManagers);
        _ = new BrokenCards();

        var errors = game.CollectErrors(() =>
        {
            game.Expect("Data/Card.json is malformed at line 2");
            game.Tap("Quit");
            game.WaitUntil(() => App.QuitRequested);
        });

        Assert.Single(errors);
        // Start-up stopped before an inventory was saved, so the bad data leaves no such record
        // behind.
        Assert.False(App.Get<ISaveStore>().KeyExists(nameof(PlayerInventory)));
    }

    [Fact]
    public void A_damaged_record_is_reported_and_spares_the_others()
    {
        using var game = GameDriver.LoggedIn();
        GameManager.Instance.ChangePlayerName("Hazel");
        App.Get<ISaveStore>().Save(nameof(PlayerQuest), "scrambled");

        game.Restart();
        game.Expect("(your quests) was damaged");
        game.Tap("OK");
        game.WaitForStartUp();

        Assert.Equal("Hazel", GameManager.Instance.GetPlayerData<PlayerProfile>().Name);
        Assert.NotEmpty(GameManager.Instance.GetPlayerData<PlayerQuest>().PlayerQuestDatas);
    }

    [Theory]
    [InlineData("Allow", 2)]
    [InlineData("Don't allow", 0)]
    public void Where_no_consent_is_needed_the_tracking_prompt_decides_what_the_partner_is_told(string answer, int consents)
    {
        using var game = new GameDriver(ToManagers);
        ((LocalConsentService)App.Get<IConsentService>()).IsRequired = false;
        ((LocalDevice)App.Get<IDevice>()).HasTrackingPrompt = true;
        game.Expect("May adverts be matched to you?");
        game.Tap(answer);
        game.WaitForStartUp();

        // Two consents are passed on after Allow and none after a refusal, while adverts can be
        // watched in both cases.
        Assert.Equal(consents, ((LocalAdvertService)App.Get<IAdvertService>()).PartnerConsent.Count);
        Assert.True(GameManager.Instance.CanWatchAd);
    }

    [Fact]
    public void An_unfinished_battle_is_offered_over_the_loading_screen_and_goes_on_where_it_was()
    {
        using var game = new GameDriver(new DriverOptions { Launch = folder => StartUp.LaunchConsenting(folder) });
        game.WaitUntil(() => LoginManager.isLoginCompleted);
        Profiles.ReachStages(5);
        foreach (var step in Enum.GetValues<TutorialCheckType>())
            GameManager.Instance.SetCompleteTutorial(step);
        game.WaitForStartUp();
        var player = game.EnterStage(0, 1);
        Assert.True(player.PlayWave());
        player.AwaitShop();
        // Compared again after the restart: the wave, the meat and the energy must be unchanged,
        // so going back to the fight costs no second entry.
        var before = (player.Mode.CurrentWave, player.Run.meat, Player.Balance(CurrencyId.Energy));

        game.Restart();
        game.Expect("You are in Wave 2/");
        game.Tap("Back to fight");
        // The old player was made for the battle before the restart, so the resumed battle gets a
        // new one.
        player = new BattlePlayer(game);
        game.WaitForStartUp();
        player.AwaitShop();

        Assert.Equal(before, (player.Mode.CurrentWave, player.Run.meat, Player.Balance(CurrencyId.Energy)));
        Assert.True(game.CanTap("Fight"));
    }

    /// <summary>The first store that is made becomes the shared one.</summary>
    sealed class BrokenCards : DataCenter
    {
        public override string LoadFile(string name) => name == nameof(Card) ? "[\n{ oops" : base.LoadFile(name);
    }
}
