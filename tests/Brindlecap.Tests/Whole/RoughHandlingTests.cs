using System.Text.RegularExpressions;

namespace Brindlecap.Tests;

/// <summary>Short runs of the workbench's "monkey", "kills" and "fuzz".</summary>
public sealed class RoughHandlingTests
{
    const string OverpaidQuest = "paid more than the rules give, by PlayerQuest";
    const string OverpaidIdle = "paid more than the rules give, by PlayerAFKReward";

    [Fact]
    public void The_monkey_gets_about_with_every_kind_of_player_and_finds_nothing()
    {
        var report = new StringWriter();
        var run = new MonkeyRun(new DriverOptions(), report);

        Assert.True(run.Play(4 * MonkeyRun.ActionsPerOuting).Passed, report.ToString());

        string[] landmarks =
            [nameof(ViewCampaignFinalResult), nameof(ViewOpenChest), nameof(ViewUpgradedCard), nameof(ViewQuest)];
        Assert.All(landmarks, view => Assert.Contains(view, run.Reached.Keys));
    }

    [Fact]
    public void A_game_killed_while_claiming_buying_and_fighting_keeps_exactly_what_it_committed()
    {
        using var kills = ChildProcess.Workbench([], "kills", "--count", "3");

        Assert.Contains("kills: 3 kills", kills.Succeed());
    }

    /// <summary>
    /// The platform keeps a sign-in whose link the backend never answered, so the next start signs in to a new account and
    /// moves the device's progress into it: the profile takes the account's identity, and nothing that the player owns changes.
    /// </summary>
    [Fact]
    public void The_monkey_lets_a_start_that_signs_in_give_the_profile_its_account()
    {
        using var game = GameDriver.LoggedIn();
        using var file = new SaveFile(game.DataFolder);
        var records = new RecordWatch(file);
        game.FramePlayed += records.AfterFrame;
        var anonymous = Player.Profile.Id;
        ((StandIn)App.Get<IBackend>()).Fails = true;
        bool? linked = null;
        LoginManager.OnLinkAccountCompleted += success => linked = success;
        GameManager.Instance.OnManuallyAuthenticate();
        game.Tap("Sign in");
        game.WaitUntil(() => linked.HasValue);

        records.Restarting(atOnce: true);
        game.Reopen();

        Assert.False(linked);
        Assert.Equal(AuthType.GooglePlayGameService, LoginManager.AuthType);
        Assert.NotEqual(anonymous, Player.Profile.Id);
    }

    /// <summary>
    /// Neither tool may pass for want of looking: each catches a planted fault of every kind, in the record that it spoils.
    /// A claim paid short is told by how short, one gold, and one paid twice by the claim that paid, not by the sums, which
    /// are the content's.
    /// </summary>
    [Theory]
    [InlineData(Sabotage.SavesLate, 2, "changed without being saved: PlayerInventory.", "does not hold what was committed")]
    [InlineData(Sabotage.GrantsAgain, 3, "again changed the saved records: PlayerInventory.", "does not hold what was committed")]
    [InlineData(Sabotage.PaysShort, 2, "A claim of currency 2 paid 1 short", "a claim of currency 2 paid 1 short")]
    [InlineData(Sabotage.GrantsLate, 3, "again changed the saved records: PlayerInventory.", "does not hold what was committed")]
    [InlineData(Sabotage.QuestPaysTwice, 2, OverpaidQuest, OverpaidQuest)]
    [InlineData(Sabotage.IdlePaysTwice, 6, OverpaidIdle, OverpaidIdle)]
    public void The_monkey_and_the_kills_catch_a_planted_fault(Sabotage fault, int seed, string byMonkey, string byKills)
    {
        var report = new StringWriter();
        var run = new MonkeyRun(new DriverOptions { Seed = seed, Sabotage = fault }, report);

        Assert.False(run.Play(MonkeyRun.ActionsPerOuting).Passed);
        Assert.Contains(byMonkey, Shortfalls(report.ToString()));

        using var kills = ChildProcess.Workbench([], "kills", "--count", "9", "--seed", "2", "--plant", $"{fault}");
        var (exitCode, output, errors) = kills.Finish();
        Assert.NotEqual(0, exitCode);
        Assert.Contains(byKills, Shortfalls(errors + output));
    }

    [Fact]
    public void Every_start_on_a_spoilt_record_reaches_play_and_keeps_what_it_set_aside()
    {
        var report = new StringWriter();
        var fuzzer = new SaveFuzzer(new DriverOptions(), report);

        Mutation[] lacked =
            [Mutation.AtTableEnd, Mutation.PastTable, Mutation.PastLimit, Mutation.OthersLack, Mutation.PastDay];

        Assert.True(fuzzer.Run(Enum.GetValues<Mutation>(), players: [Progress.Mid], copies: [SaveCopy.Device]).Passed,
            report.ToString());
        Assert.True(fuzzer.Run(lacked, players: [Progress.Mid], copies: [SaveCopy.Backend]).Passed, report.ToString());
        Assert.True(fuzzer.SetAside > 0 && fuzzer.Resumed > 0, report.ToString());
    }

    /// <summary>"A claim of 438 of currency 2 paid 437" as "A claim of currency 2 paid 1 short".</summary>
    static string Shortfalls(string report) => Regex.Replace(report, @"claim of (\d+) of currency (\d+) paid (\d+)", claim =>
    {
        var (claimed, currency, paid) = (int.Parse(claim.Groups[1].Value), claim.Groups[2], int.Parse(claim.Groups[3].Value));
        return $"claim of currency {currency} paid {claimed - paid} short";
    });
}
