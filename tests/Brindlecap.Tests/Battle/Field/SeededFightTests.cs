/*
 * Plays many random fights in a row on one board and checks after each that no cell stays reserved
 * or covered by a big unit, and that nothing drawable remains after the reset. The seed comes from
 * the clock scale, 25 for 2.5, so each row repeats its own fights.
 */
namespace Brindlecap.Tests;

public class SeededFightTests
{
    [Theory]
    [InlineData(1, 40)]
    [InlineData(1.5f, 60)]
    [InlineData(2.5f, 100)]
    public void Random_fights_keep_the_rules_of_the_board_and_leave_nothing_behind(float scale, int fights)
    {
        using var game = GameDriver.LoggedIn(new DriverOptions { Seed = (int)(scale * 10) });
        var fight = Fight.Open(game);
        var decided = 0;
        Clock.Scale = scale;
        for (var round = 0; round < fights; round++)
        {
            fight.AddObstacle("Stump", 3, Rng.Range(0, 8));
            fight.AddObstacle("Toadstool", 4, Rng.Range(0, 8));
            if (round % 4 == 0)
                fight.Muster(heroes: 0, enemies: 1, card => card.UnitType == UnitType.Boss);
            fight.Muster(heroes: Rng.Range(2, 7), enemies: Rng.Range(2, 7));
            fight.Begin();
            fight.PlayOut(seconds: 30);
            decided += fight.IsOver ? 1 : 0;

            fight.poolController.ReleaseObjectPool();
            Assert.All(fight.gridController.BoardCells, cell => Assert.False(cell.IsComming || cell.IsOccupiedByBigUnit));
            fight.Reset();
            game.Step(2);
            Assert.Empty(fight.poolController.Node.GetAllInChildren<Drawable>());
        }

        // A fight may use up its 30 seconds undecided, but at least half must end, so 40 fights
        // need 20 decisions.
        Assert.InRange(decided, fights / 2, fights);
    }
}
