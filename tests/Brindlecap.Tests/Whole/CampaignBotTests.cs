/*
 * Lets the campaign bot play a sitting and checks that it opens with a won tutorial and wins
 * stages 0 to 2 once each, in order.
 */
namespace Brindlecap.Tests;

public class CampaignBotTests
{
    [Fact]
    public void The_bot_wins_the_tutorial_and_clears_the_first_chapter_in_its_first_sitting()
    {
        using var bot = new CampaignBot(new DriverOptions());

        // Stops at the first battle of another chapter; lost battles stay in the list.
        var battles = bot.Sit().TakeWhile(battle => battle.Chapter == 0).ToList();

        Assert.True(battles[0] is { Mode: GameMode.Tutorial, Won: true });
        Assert.Equal([0, 1, 2], battles.Where(battle => battle.Won).Select(battle => battle.Stage));
    }
}
