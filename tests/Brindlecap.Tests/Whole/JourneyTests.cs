/*
 * Plays a fresh game through the tutorial into the chapter with index 1, then restarts it and
 * checks that progress was kept and the next fight starts there. PlayUntil does the playing,
 * following the tutorial's hand or, without one, the order of Habits.
 */
namespace Brindlecap.Tests;

/// <summary>A new player's first sitting, by pointer alone and with every fight played out.</summary>
public sealed class JourneyTests
{
    const int MostTaps = 3000;

    /// <summary>Where no hand points, the first of these that can be tapped is, by the end of its path.</summary>
    static readonly string[] Habits =
    [
        "/Allow", "/Collect", "/Continue", "/Next", "/Choose", "/Claim", "Slot0/Buy", "Slot1/Buy", "Slot2/Buy", "/Fight",
        "/Give up", "/Cancel", "/Close", "/BATTLE", "/TabBattle",
    ];

    [Fact]
    public void A_new_player_goes_through_the_tutorial_to_the_second_chapter_and_finds_it_all_after_a_restart()
    {
        using var game = new GameDriver();

        PlayUntil(game, () => game.CanTap("BATTLE") && UIManager.Instance.GetCurrentChapter() == 1);

        // Steps 1 to 17 must each be recorded exactly once, in whatever order.
        Assert.Equal(Enumerable.Range(1, 17), Player.Profile.tutorial.Order());
        var progress = Ledger.Held();

        game.Restart(after: TimeSpan.FromMinutes(10));
        game.Tap("BATTLE");

        Assert.Equal("", progress.ChangesTo(Ledger.Held()));
        game.Tap("StagePanel/Fight");
        var run = (CampaignPlayerBattleData)new BattlePlayer(game).Run;
        game.AwaitRow();
        Assert.Equal((1, 0), (run.ChaperId, run.StageId));
    }

    static void PlayUntil(GameDriver game, Func<bool> isDone)
    {
        for (var taps = 0; !isDone(); taps++)
        {
            // Rounds in which nothing could be tapped count too, so a stuck game also ends here,
            // with its tree in the message.
            if (taps == MostTaps)
                Assert.Fail($"No way on, with {Player.StageCount} stages open:\n{game.Tree()}");
            var controls = game.Tappables();
            var hand = UIManager.Instance?.GetUITutorial()?.HandTarget;
            // Habits come before controls in the search, so an earlier habit wins wherever its
            // control stands. With a hand showing, controls merely tells whether anything can be
            // tapped yet.
            var wanted = hand is null
                ? Habits.SelectMany(habit => controls.Where(control => control.Node.Path.EndsWith(habit)))
                : controls;
            if (wanted.Any())
                game.TapAt(hand is null ? wanted.First().Point : GameDriver.CenterOf(hand));
            game.Wait(0.6);
        }
    }
}
