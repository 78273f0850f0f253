/*
 * Opens the menu screens one after another in a single game and requires smooth frames of each.
 * The scenes share that game, so each must end where the next can start, which is why Visit closes
 * what it opened.
 */
namespace Brindlecap.Workbench;

/// <summary>A late player's heaviest screens, each from the tap that first opens it.</summary>
sealed class MenuBenchmark : Benchmark
{
    protected override void Run()
    {
        using var game = GameDriver.InMenus(Progress.Late, InWindow);
        PrepareArt(game);
        Measure("battle page with its idle battle", () => game.Wait(5));
        Measure("quests", () => Visit("Quests", "ViewQuest/Close"));
        Measure("battle pass", () => Visit("BattlePass", "ViewBattlePass/Back"));
        Measure("campaign map", () => Visit("BATTLE", "Back"));
        Measure("heroes", () => Visit("TabHeroes", "TabBattle"));
        Measure("shop", () => Visit("TabShop", "TabBattle"));

        void Measure(string scene, Action play) => RequireSmooth(scene, TimeFrames(game, play));

        void Visit(string open, string close)
        {
            game.Tap(open);
            game.Wait(1);
            // 160 frames at -0.15 and 80 at 0.3 add up to -24 and 24, so the wheel input cancels
            // out.
            for (var i = 0; i < 240; i++)
            {
                Pointer.QueueWheel(new Vector2(540, 1200), i < 160 ? -0.15f : 0.3f);
                game.Step();
            }

            game.Tap(close);
        }
    }
}
