/*
 * Pins down the life of nodes, components and scenes: which hooks run, in what order and on which
 * frame. Probes write each hook they receive to one shared list, and Calls joins that list and
 * empties it, so every check sees only what happened since the one before. The later tests cover
 * loading scenes, cloning prototypes and placing children under mirrored or new parents.
 */
namespace Brindlecap.Engine.Tests;

public sealed class ObjectTests : EngineTest
{
    readonly List<string> calls = [];

    [Fact]
    public void HooksRunInOrderAndOnlyOnceTheNodeIsActive()
    {
        var child = Probe("child");
        // With the parent hidden, not even the created hook runs, neither for it nor for the child
        // inside it.
        var parent = Spawn(Probe("parent").Holding(child).Hidden());
        Step();
        Assert.Equal("", Calls());

        parent.SetActive(true);
        // Repeated on purpose: activating a node that is already active must not run the hooks
        // twice.
        parent.SetActive(true);
        // Each node is created and enabled before its child is touched. The started and frame
        // hooks wait for the next step.
        Assert.Equal("parent created, parent enabled, child created, child enabled", Calls());

        Step();
        Assert.Equal("parent started, child started, parent frame, child frame", Calls());

        // Hiding and showing again brings disabled and enabled, but no second created or started.
        parent.SetActive(false);
        parent.SetActive(true);
        // Switching off the component alone also runs its disabled hook, and the step then gives a
        // frame to the parent only.
        child.Enabled = false;
        Step();
        Assert.Equal("parent disabled, child disabled, parent enabled, child enabled, child disabled, parent frame", Calls());
    }

    [Fact]
    public void AnInactiveObjectExistsAndADestroyedOneDoesNot()
    {
        var (child, neverActive) = (Probe("child"), Probe("never").Hidden());
        var parent = Spawn(new Node("Parent", child, neverActive));
        // Taken while the child still exists, so that its cancellation can be checked after the
        // end.
        var lifetime = child.Lifetime;
        Step();
        // Throws away the hooks of the start, which this test does not check.
        Calls();
        Assert.True(neverActive.Exists());

        parent.Destroy();
        // Destroy takes effect during the next step, so the child still exists here and gets one
        // more frame.
        Assert.True(child.Exists());
        Step();
        // The hidden probe was never created, so it receives no destroyed hook, though it is gone
        // as well.
        Assert.Equal("child frame, child disabled, child destroyed", Calls());
        Assert.False(parent.Exists() || child.Exists() || neverActive.Exists());
        Assert.True(lifetime.IsCancellationRequested);
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void AHookMayHideItsOwnNodeOrFailWithoutHarmingTheOthers()
    {
        // Hiding itself in its created hook means that the enabled hook does not follow.
        var shy = Probe("shy", onCreated: probe => probe.SetActive(false));
        // The bad probe throws from its created hook and is enabled all the same; the exception is
        // reported once, and the good probe after it runs as usual.
        Spawn(new Node("Parent", shy, Probe("bad", _ => throw new InvalidOperationException("boom")), Probe("good")));

        Assert.Equal("shy created, bad created, bad enabled, good created, good enabled", Calls());
        Assert.Contains("boom", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void ScenesLoadOnALaterFrameAndUnloadAllButWhatIsKept()
    {
        EnterLoop();
        // The keeper moves itself out of the scene in its created hook, so the scene is left with
        // the view as its only root.
        Resources.AddTemplate("Scenes/Menu", () => new Node("Menu", Probe("view"), Probe("keeper", Scenes.KeepForever)));
        var loading = Scenes.Load("Menu");
        // An unknown scene does not throw at the call; its task fails on the next step.
        var missing = Scenes.Load("Nowhere");
        Assert.Null(Scenes.Find("Menu"));

        Step();
        Assert.True(loading.IsCompletedSuccessfully && missing.IsFaulted);
        Assert.Equal(["view"], Scenes.Find("Menu")!.Roots.Select(root => root.Name));

        Scenes.Unload("Menu").Forget();
        Step();
        Assert.Null(Scenes.Find("Menu"));
        // Unloading destroyed the view with the scene, while the keeper outlived it.
        Assert.Equal("keeper", Assert.Single(Scenes.FindAll<HookProbe>()).Node.Name);
        Assert.Contains("view destroyed", calls);
    }

    [Fact]
    public void ACloneStartsHiddenAndIsBoundToItsOwnChildren()
    {
        // The label is made inside the factory and captured by the tap handler. A clone whose
        // handler still held the prototype's label would change the wrong text when tapped.
        var prototype = Template.Prototype(() =>
        {
            var label = Label.Of("new");
            return new Button(() => label.Text = "tapped").OnNode("Row").Sized(200).Holding(label);
        });
        Show(prototype);

        var clone = prototype.Clone(prototype.Node.Parent);
        Assert.False(clone.Node.ActiveSelf);
        clone.SetActive(true);
        Tap(clone);

        Assert.Equal("tapped", clone.Node.GetInChildren<Label>()!.Text);
        Assert.Equal("new", prototype.Node.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void MirroringFlipsChildrenAndReparentingCanKeepTheWorldPosition()
    {
        var child = new Node("Hand").At(1, 0);
        Spawn(new Node("Body", child).At(10, 5).Scaled(2)).Mirrored = true;
        // The local 1 is doubled by the scale and turned round by the mirror, so the hand is at 10
        // - 2 = 8, and its right points left.
        Assert.Equal((new Vector2(8, 5), new Vector2(-1, 0)), (child.Position, child.Right));

        child.SetParent(Spawn(new Node("Other").At(3, 3)), keepWorldPosition: true);
        // The world position stays at (8, 5), which is (5, 2) as seen from the new parent at (3,
        // 3).
        Assert.Equal(new Vector2(5, 2), child.LocalPosition);
    }

    HookProbe Probe(string name, Action<HookProbe>? onCreated = null) => new HookProbe(calls, onCreated).OnNode(name);

    /// <summary>The hooks that ran since the last call.</summary>
    string Calls()
    {
        var joined = string.Join(", ", calls);
        calls.Clear();
        return joined;
    }

    /// <summary>
    /// Writes to the list of the test that made it, so the hooks of several probes are kept in the
    /// order they ran.
    /// </summary>
    sealed class HookProbe(List<string> calls, Action<HookProbe>? onCreated) : Component
    {
        protected override void OnCreated()
        {
            // Noted before the callback, so the hook is on record even when the callback throws.
            Note("created");
            onCreated?.Invoke(this);
        }

        protected override void OnEnabled() => Note("enabled");

        protected override void OnStarted() => Note("started");

        protected override void OnFrame() => Note("frame");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed");

        void Note(string hook) => calls.Add($"{Node.Name} {hook}");
    }
}
