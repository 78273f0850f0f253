/*
 * Measures rendered sound, so that the mix is judged by numbers: the peak of a recorded fight, and
 * the loudness and length of three reveal sounds.
 */
namespace Brindlecap.Tests;

public sealed class MixTests
{
    [Fact]
    public void A_full_board_fighting_at_full_volume_leaves_headroom()
    {
        var (samples, _) = SoundsCommand.RecordFight(new DriverOptions());

        // The lower bound catches a silent recording, which a ceiling alone would pass.
        Assert.InRange(SoundStats.Of(samples).Peak, -60, -3);
    }

    [Fact]
    public void Reward_chimes_grow_louder_and_longer_with_rarity()
    {
        using var game = GameDriver.Bare();
        var reveals = new[] { "RevealCommon", "RevealEpic", "RevealLegendary" }
            .Select(name => SoundStats.Of(Resources.Sound("GeneralAudio/" + name)!.Recipe.Render())).ToList();

        // Zipping the list with itself shifted by one compares neighbours: Common with Epic, then
        // Epic with Legendary.
        Assert.All(reveals.Zip(reveals[1..]), pair =>
        {
            Assert.True(pair.Second.Loudness > pair.First.Loudness + 1, $"{pair.Second} should be louder than {pair.First}");
            Assert.True(pair.Second.Seconds > pair.First.Seconds);
        });
    }
}
