namespace Brindlecap.Tests;

/// <summary>Short runs of the workbench's "monkey" and "kills".</summary>
public sealed class RoughHandlingTests
{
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
}
