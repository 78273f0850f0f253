/*
 * Switches between the menus and a battle through SceneController and counts the scenes left over.
 * Each test requests a switch, waits until the wanted scene is active, and expects one copy of it
 * and none of the other.
 */
namespace Brindlecap.Tests;

public sealed class SceneSwitchTests : LoggedInFixture
{
    static int Copies<T>() where T : Scene => Scenes.FindAll<T>().Count;

    [Fact]
    public void A_repeated_request_switches_only_once()
    {
        Game.OpenMenus();

        SceneController.Instance.OnEntranceBattle(GameMode.Campaign);
        // Asked again before a step has run, while the first switch is still under way.
        SceneController.Instance.OnEntranceBattle(GameMode.Campaign);
        Game.WaitUntil(() => SceneController.CurrentScene is BattleScene { Active: true });
        Assert.Equal((0, 1), (Copies<GameScene>(), Copies<BattleScene>()));

        SceneController.Instance.OnBattleQuit();
        SceneController.Instance.OnBattleQuit();
        Game.WaitUntil(() => SceneController.CurrentScene is GameScene { Active: true });
        Assert.Equal((1, 0), (Copies<GameScene>(), Copies<BattleScene>()));
    }

    [Fact]
    public void A_battle_scene_that_fails_to_come_up_leads_back_to_the_menus()
    {
        Game.OpenMenus();
        SceneController.Instance.OnEntranceBattle(GameMode.Campaign);
        Game.Step();
        // One step has brought the scene into being but not yet initialized it, so the component
        // added here still gets its call to Initialize and throws.
        Scenes.FindFirst<BattleScene>()!.With(new BrokenComponent());

        var errors = Game.CollectErrors(() =>
            Game.WaitUntil(() => !SceneController.IsOnBattle && SceneController.CurrentScene is GameScene { Active: true }));

        Assert.Contains("Out of order", Assert.Single(errors));
        Assert.Equal((1, 0), (Copies<GameScene>(), Copies<BattleScene>()));
    }

    sealed class BrokenComponent : Component, ISceneComponent
    {
        public void Initialize(Scene scene) => throw new InvalidOperationException("Out of order");

        public void Deinitialize() { }

        public void OpenDefaultView() { }
    }
}
