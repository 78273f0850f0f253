/*
 * Checks the life of nodes and components: the order of their hooks, destruction, scenes, cloning
 * and the world transforms of nested nodes. In the hook tests, HookProbe components write each
 * hook they receive into the list that the test instance hands them. Calls joins and empties that
 * list, so an expected string covers only what ran since the previous call. The transform tests
 * compare positions and matrices instead.
 */
namespace Brindlecap.Engine.Tests;

public sealed class ObjectTests : EngineTest
{
    /// <summary>Changes to a panel, or to the strip that stretches across it, that move what lies in the strip.</summary>
    static readonly Dictionary<string, Action<Node, Node>> Changes = new()
    {
        ["moved"] = (panel, _) => panel.LocalPosition += new Vector2(3, 4),
        ["scaled"] = (panel, _) => panel.LocalScale = new Vector2(2, 0.5f),
        ["turned"] = (panel, _) => panel.Rotation = 30,
        ["mirrored"] = (panel, _) => panel.Mirrored = true,
        ["resized"] = (panel, _) => panel.SizeDelta = new Vector2(200, 80),
        ["pivoted"] = (panel, _) => panel.Pivot = Vector2.Zero,
        ["anchored"] = (_, strip) => strip.AnchorMax = new Vector2(0.5f, 1),
        ["reparented"] = (_, strip) => strip.SetParent(Spawn(new Node("Other").At(7, 7))),
    };

    readonly List<string> calls = [];

    [Fact]
    public void Hooks_run_in_order_and_only_once_the_node_is_active()
    {
        var child = Probe("child");
        var parent = Spawn(Probe("parent").Holding(child).Hidden());
        Step();
        Assert.Equal("", Calls());

        parent.SetActive(true);
        // The second call changes nothing and must add no hooks.
        parent.SetActive(true);
        Assert.Equal("parent created, parent enabled, child created, child enabled", Calls());

        Step();
        Assert.Equal("parent started, child started, parent frame, child frame", Calls());

        parent.SetActive(false);
        parent.SetActive(true);
        // This turns off the component alone, so the child hears no frame hook while the parent
        // still does.
        child.Enabled = false;
        Step();
        Assert.Equal("parent disabled, child disabled, parent enabled, child enabled, child disabled, parent frame", Calls());
    }

    [Fact]
    public void An_inactive_object_exists_and_a_destroyed_one_does_not()
    {
        var (child, neverActive) = (Probe("child"), Probe("never").Hidden());
        var parent = Spawn(new Node("Parent", child, neverActive));
        var lifetime = child.Lifetime;
        Step();
        // Drops the hooks of creation and the first frame, so the next check sees only what
        // follows.
        Calls();
        Assert.True(neverActive.Exists());

        // Destroy takes effect within the next step, after the child's frame hook has run, so the
        // child still exists until then. The probe that was never active hears nothing, not even
        // its destruction.
        parent.Destroy();
        Assert.True(child.Exists());
        Step();
        Assert.Equal("child frame, child disabled, child destroyed", Calls());
        Assert.False(parent.Exists() || child.Exists() || neverActive.Exists());
        Assert.True(lifetime.IsCancellationRequested);
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void A_hook_may_hide_its_own_node_or_fail_without_harming_the_others()
    {
        // Hiding the node in its created hook keeps the enabled hook from running, whereas the
        // probe that throws in that hook is enabled all the same.
        var shy = Probe("shy", onCreated: probe => probe.SetActive(false));
        Spawn(new Node("Parent", shy, Probe("bad", _ => throw new InvalidOperationException("boom")), Probe("good")));

        Assert.Equal("shy created, bad created, bad enabled, good created, good enabled", Calls());
        Assert.Contains("boom", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void Scenes_load_on_a_later_frame_and_unload_all_but_what_is_kept()
    {
        EnterLoop();
        // The Menu node's children become the roots of the scene, not the node itself. The keeper
        // takes itself out when it is created, which leaves only the view.
        Resources.AddTemplate("Scenes/Menu", () => new Node("Menu", Probe("view"), Probe("keeper", Scenes.KeepForever)));
        var loading = Scenes.Load("Menu");
        var missing = Scenes.Load("Nowhere");
        Assert.Null(Scenes.Find("Menu"));

        Step();
        Assert.True(loading.IsCompletedSuccessfully && missing.IsFaulted);
        Assert.Equal(["view"], Scenes.Find("Menu")!.Roots.Select(root => root.Name));

        Scenes.Unload("Menu").Forget();
        Step();
        Assert.Null(Scenes.Find("Menu"));
        Assert.Equal("keeper", Assert.Single(Scenes.FindAll<HookProbe>()).Node.Name);
        Assert.Contains("view destroyed", calls);
    }

    [Fact]
    public void A_clone_starts_hidden_and_is_bound_to_its_own_children()
    {
        // The button's action captures the label built beside it. A clone that kept the
        // prototype's action would change the prototype's text when tapped, which is why both
        // labels are read at the end.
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
    public void Mirroring_flips_children_and_reparenting_can_keep_the_world_position()
    {
        var child = new Node("Hand").At(1, 0);
        Spawn(new Node("Body", child).At(10, 5).Scaled(2)).Mirrored = true;
        // The child's offset of 1 is doubled by the scale and turned round by the mirroring: 10 -
        // 2 = 8.
        Assert.Equal((new Vector2(8, 5), new Vector2(-1, 0)), (child.Position, child.Right));

        child.SetParent(Spawn(new Node("Other").At(3, 3)), keepWorldPosition: true);
        // The world position (8, 5) less the new parent's (3, 3).
        Assert.Equal(new Vector2(5, 2), child.LocalPosition);
    }

    /// <summary>
    /// Only names are passed, and the test looks them up in Changes, so a new entry there becomes a
    /// case by itself.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_node_follows_a_change_above_it_after_its_place_was_read(string change)
    {
        var (read, unread) = (Branch(), Branch());
        Change(unread);
        // Reads the matrix before the change, so a stale result kept from this read would differ
        // from the branch that was never read.
        _ = read.Dot.WorldMatrix;
        Change(read);
        Assert.Equal(unread.Dot.WorldMatrix, read.Dot.WorldMatrix);
        // Guards against a change that moves nothing, for which the two branches would agree
        // anyway.
        Assert.NotEqual(Branch().Dot.WorldMatrix, read.Dot.WorldMatrix);

        // A panel; a strip that stretches across it; a dot in the strip's top right corner.
        static (Node Panel, Node Strip, Node Dot) Branch()
        {
            var dot = new Node("Dot").At(-2, -3);
            // With both anchors in one corner the dot's position is an offset from that corner, so
            // resizing the strip moves the dot.
            dot.AnchorMin = dot.AnchorMax = Anchor.TopRight;
            var strip = new Node("Strip", dot) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
            var panel = Spawn(new Node("Panel", strip).At(10, 5));
            panel.SizeDelta = new Vector2(100, 50);
            return (panel, strip, dot);
        }

        void Change((Node Panel, Node Strip, Node Dot) branch) => Changes[change](branch.Panel, branch.Strip);
    }

    HookProbe Probe(string name, Action<HookProbe>? onCreated = null) => new HookProbe(calls, onCreated).OnNode(name);

    /// <summary>The hooks that ran since the last call.</summary>
    string Calls()
    {
        var joined = string.Join(", ", calls);
        calls.Clear();
        return joined;
    }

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
