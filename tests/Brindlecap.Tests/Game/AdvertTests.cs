/*
 * Checks when adverts are shown, what they pay and what is logged about them, by driving a
 * logged-in game through Manager. ShowRewardAd passes callbacks that write to the shared calls
 * list, so a test can compare both which callbacks ran and in what order. The test framework
 * builds a new instance for each case, so the list starts empty.
 */
namespace Brindlecap.Tests;

public sealed class AdvertTests : LoggedInFixture
{
    readonly List<string> calls = [];

    static string AnalyticsFile => ((LocalAnalytics)App.Get<IAnalytics>()).FilePath;

    [Theory]
    [InlineData("Collect", "grant close")]
    [InlineData("Close", "close")]
    public void Only_an_advert_watched_to_its_end_grants_and_either_is_reloaded(string button, string expected)
    {
        // A speed other than 1 shows that the advert stops the clock and then puts back the speed
        // it found.
        Clock.Scale = 2.5f;
        ShowRewardAd();
        Game.Expect("Placeholder advert");
        Assert.Equal(0, Clock.Scale);

        Game.Tap(button);
        Game.Step(5);

        Assert.Equal(expected.Split(' '), calls);
        Assert.Equal(2.5f, Clock.Scale);
        Assert.Contains("""{"ad_unit_name":"battle_revive"}""", File.ReadAllText(AnalyticsFile));
        Assert.False(Manager.CanWatchAd);
        Game.WaitUntil(() => Manager.CanWatchAd, seconds: 2.5);
    }

    [Fact]
    public void A_ticket_grants_at_once_in_place_of_an_advert()
    {
        Earn(CurrencyId.SkipAdTicket, 1);

        ShowRewardAd();

        Assert.Equal(["grant"], calls);
        // A ticket shows no advert, so no event is logged and the file is not even created.
        Assert.False(File.Exists(AnalyticsFile));
        Game.Reopen();
        Assert.Equal(0, Balance(CurrencyId.SkipAdTicket));
    }

    [Fact]
    public void A_failing_service_answers_every_request_first_in_showing_and_then_with_nothing_loaded()
    {
        Fail<IAdvertService>();
        for (var attempt = 0; attempt < 2; attempt++)
        {
            calls.Clear();
            ShowRewardAd();
            // The interstitial's callback has to run although the service fails, or the game would
            // not go on after the battle.
            Manager.ShowInterstitialAd("end_battle", () => calls.Add("go on"));
            Game.Step(5);
            Assert.Equal([GameManager.ErrorText, "go on"], calls);
        }
    }

    [Fact]
    public void An_interstitial_needs_nine_stages_a_long_battle_and_seven_quiet_minutes()
    {
        var stages = Record<PlayerBattle>().campaignModeData.stageInfos;
        // These seven join the one stage a new player already has, making eight; the stage of
        // chapter 1 added below is the ninth.
        stages.AddRange(Enumerable.Range(1, 7).Select(stage => new PlayerStageData(0, stage)));
        Manager.IsDisplayInterstitialAd = true;
        Game.MoveClock(TimeSpan.FromMinutes(7));
        Assert.False(Manager.DisplayInterstitialAd());

        stages.Add(new PlayerStageData(1, 0));
        Assert.True(Manager.DisplayInterstitialAd());

        ShowRewardAd();
        Game.MoveClock(TimeSpan.FromSeconds(7 * 60 - 1));
        Assert.False(Manager.DisplayInterstitialAd());
    }

    [Fact]
    public void The_analytics_file_stays_bounded_and_keeps_the_newest_events()
    {
        for (var i = 1; i <= 2000; i++)
            EventTrackingManager.AnalyticsEarnResource(CurrencyId.Gold, i, "buy_item");
        // Energy earnings are not written, so the newest line is still that of 2000 gold, which
        // the file calls coin.
        EventTrackingManager.AnalyticsEarnResource(CurrencyId.Energy, 1, "buy_item");

        Assert.InRange(new FileInfo(AnalyticsFile).Length, 1, LocalAnalytics.MaxBytes);
        Assert.Contains("""{"currency":"coin","value":2000,"source":"buy_item"}""", File.ReadLines(AnalyticsFile).Last());
    }

    void ShowRewardAd() => Manager.ShowRewardAd("battle_revive", () => calls.Add("grant"), () => calls.Add("close"), calls.Add);
}
