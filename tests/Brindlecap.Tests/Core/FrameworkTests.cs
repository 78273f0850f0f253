/*
 * Checks a scene, an object pool and a cache of UI elements apart from the game's own screens. The
 * scene test counts initialisations through Counter, so a component registered twice or left out
 * shows as a number. The pool test needs no driver, while the other two open a bare one.
 */
namespace Brindlecap.Tests;

public sealed class FrameworkTests
{
    [Fact]
    public void A_scene_adopts_its_other_roots_and_registers_each_active_component_once()
    {
        using var game = GameDriver.Bare();
        Counter own = new(), other = new(), hidden = new();
        var scene = new MainScene();
        Resources.AddTemplate(Scenes.Folder + "Test",
            () => new Node("Scene", other.OnNode("Other"), scene.OnNode("Root").With(own), hidden.OnNode("Hidden").Hidden()));

        var initialising = scene.Initialize(Scenes.LoadNow("Test"));
        // Activating before initialisation has finished has no effect, so the call is repeated
        // once the driver has run it to its end.
        scene.Activate();
        Assert.False(scene.Active);
        game.Finish(initialising);
        scene.Activate();

        Assert.True(scene.Active);
        Assert.Equal((1, 1, 0), (own.Starts, other.Starts, hidden.Starts));
        Assert.Same(scene.Node, other.Node.Parent);
    }

    [Fact]
    public void A_pool_ignores_a_second_return_drops_its_surplus_and_skips_the_destroyed()
    {
        List<string> dropped = [];
        var made = 0;
        var pool = new ObjectPool<Node>(() => new Node($"{made++}"), actionOnDestroy: node => dropped.Add(node.Name), maxSize: 2);
        Node[] nodes = [pool.Get(), pool.Get(), pool.Get()];

        // Node 0 counts once, so 0 and 1 fill the two places and 2 is dropped. With 1 destroyed,
        // the pool hands out 0 and then makes node 3.
        foreach (var index in new[] { 0, 0, 1, 2 })
            pool.Release(nodes[index]);
        nodes[1].DestroyNow();

        Assert.Equal(["2"], dropped);
        Assert.Equal(["0", "3"], new[] { pool.Get().Name, pool.Get().Name });
    }

    [Fact]
    public void A_cache_grows_to_the_index_and_shows_only_that_clone()
    {
        using var game = GameDriver.Bare();
        var list = new Node("List", Template.Prototype(() => Kit.Text()).As(out var prototype));
        list.SetParent(null);
        var cache = new UIElementCache<Label>(prototype, 5);

        var shown = cache[7];

        Assert.Equal(8, cache.Length);
        Assert.Equal([shown], list.GetAllInChildren<Label>());
        // Index 7 itself is covered by the call, as it holds the only clone shown.
        cache.HideAll(7);
        Assert.True(cache.IsAllHide());
    }

    sealed class Counter : Component, ISceneComponent
    {
        public int Starts { get; private set; }

        public void Initialize(Scene scene) => Starts++;

        public void Deinitialize() { }

        public void OpenDefaultView() { }
    }
}
