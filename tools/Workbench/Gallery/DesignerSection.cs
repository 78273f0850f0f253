/*
 * Opens the level test and the unit test in turn, works their controls as a designer would, and
 * shoots one picture of each.
 */
namespace Brindlecap.Workbench;

/// <summary>The two designer modes.</summary>
public sealed class DesignerSection : GallerySection
{
    protected override void Write()
    {
        // The block ends this game before the next starts, since drivers share the one static App.
        using (var game = GameDriver.InSession(new LevelTest(2, 1, HardMode.Hard), Options))
        {
            var player = new BattlePlayer(game);
            player.AwaitShop();
            player.Shop();
            game.Wait(1.5);
            Shoot(game, "designer/level-test");
        }

        using (var game = GameDriver.InSession(new UnitTest(HeroId: 9, OpponentId: 34), Options))
        {
            foreach (var control in new[] { "Add hero", "Add foe", "Fight" })
            {
                game.Wait(0.5);
                game.Tap(control);
            }

            game.Wait(5);
            Shoot(game, "designer/unit-test");
        }
    }
}
