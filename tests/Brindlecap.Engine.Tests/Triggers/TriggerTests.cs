/*
 * Moves triggers about and checks which overlaps a Listener on the same node hears of. A test
 * spawns a zone or a shot together with some feet, and Step lets the engine compare them. The
 * words in Heard then show how an overlap began, lasted and ended.
 */
namespace Brindlecap.Engine.Tests;

public sealed class TriggerTests : EngineTest
{
    [Theory]
    [InlineData("teleported")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    public void An_overlap_stays_at_rest_and_ends_however_the_other_leaves(string how)
    {
        var zone = Spawn(new Listener().On(new Trigger(new(0, 1), new(1, 0), new(0, -1), new(-1, 0)).OnNode("Zone")));
        var foot = Spawn(Foot(0.5f, 0));
        // Within the diamond's bounds but beyond its edge, as 0.9 + 0.95 is more than 1. The next
        // foot lies inside but is not tagged Foot. Neither may be heard.
        Spawn(Foot(0.9f, 0.95f));
        Spawn(Foot(0, 0).Tagged(""));
        Step(2);

        if (how == "teleported")
            foot.Position = new(9, 9);
        else if (how == "hidden")
            foot.SetActive(false);
        else
            foot.DestroyNow();
        Step(2);

        Assert.Equal(["began", "stays", "stays", "ended"], zone.Heard);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_a_swept_shot_hits_what_it_jumps_over(bool swept, int hits)
    {
        var shot = Spawn(new Listener().On(new Trigger(Trigger.Box(0.1f, 0.1f)) { Swept = swept }.OnNode("Shot").At(-1, -1)));
        Spawn(Foot(0, 0));
        // Inside the box that the shot's path spans but far off the diagonal, so a sweep that
        // compared only bounds would count two hits.
        Spawn(Foot(0.8f, -0.8f));
        Step();
        shot.Node.Position = new(1, 1);
        Step();

        Assert.Equal(hits, shot.Heard.Count(word => word == "began"));
    }

    [Fact]
    public void A_zone_that_moves_on_tests_its_edges_where_they_are_now()
    {
        // Moved on, the diamond leaves the foot within its bounds but beyond an edge.
        var zone = Spawn(new Listener().On(new Trigger(new(0, 1), new(1, 0), new(0, -1), new(-1, 0)).OnNode("Zone")));
        Spawn(Foot(0.2f, 0.2f));
        Step(2);
        // Seen from the zone the foot is now at (0.6, 0.6), and 0.6 + 0.6 = 1.2 is beyond the
        // edge, where the sum is 1.
        zone.Node.Position = new(-0.4f, -0.4f);
        Step(2);

        Assert.Equal(["began", "stays", "stays", "ended"], zone.Heard);
    }

    static Node Foot(float x, float y) => new Trigger(Trigger.Box(0.1f, 0.1f)).OnNode("Foot").Tagged("Foot").At(x, y).Node;

    sealed class Listener : Component, ITriggerListener
    {
        public List<string> Heard { get; } = [];

        public void OnOverlapBegan(Trigger other) => Heard.Add("began");

        public void OnOverlapping(Trigger other) => Heard.Add("stays");

        public void OnOverlapEnded(Trigger other) => Heard.Add("ended");
    }
}
