/*
 * Drives a UIFrontEnd through the Hub's delegates and checks which views are open and in what
 * order their hooks run. The constructor builds a scene with two default views, Page and HUD, and
 * adds templates for A, B and C. These views are ProbeViews that write their hooks to one shared
 * log, and closing one raises Hub.OnCloseUIView, which makes the front end show the next waiting
 * view.
 */
namespace Brindlecap.Tests;

public sealed class ViewTests : LoggedInFixture
{
    const string SceneName = "Menus";

    readonly List<string> log = [];
    readonly UIFrontEnd frontEnd = new();

    public ViewTests()
    {
        foreach (var name in new[] { "A", "B", "C" })
            Resources.AddTemplate(UIFrontEnd.ViewFolder + name, () => Probe(name));
        frontEnd.m_DefaultViews = [Probe("Page"), Probe("HUD")];
        frontEnd.m_Canvas = Canvas.Screen("Canvas", 0, frontEnd.m_DefaultViews);
        Resources.AddTemplate(Scenes.Folder + SceneName,
            () => new Node("Scene", new MainScene().OnNode("Root").Holding(frontEnd.On(frontEnd.m_Canvas))));
        Scenes.LoadNow(SceneName);
        Game.Finish(SceneController.Instance.LoadScene(SceneName));
        Hub.OnCloseUIView += _ => frontEnd.ActiveNextView();
        // Entries from setting up the scene are cleared, so the logs compared in the tests hold
        // only what the test itself caused.
        log.Clear();
    }

    string OpenViews => string.Join(' ', frontEnd.Node.GetAllInChildren<UIView>().Select(view => view.Node.Name));

    [Fact]
    public void Views_queue_behind_a_popup_unless_they_are_forced()
    {
        Open("A");
        Hub.OnOpenUIViewData!("B", false, []);
        Open("B");
        Open("C", force: true);
        Open("Missing", force: true);
        Assert.Equal("Page HUD A C", OpenViews);

        Game.Tap("C/Close");
        Assert.Equal("Page HUD A", OpenViews);
        Game.Tap("A/Close");
        Assert.Equal("Page HUD B", OpenViews);
        Game.Tap("B/Close");

        Assert.True(frontEnd.NoneWaitingView);
        // Two requests for B, the first through OnOpenUIViewData, give two loads but a single init
        // and a single open.
        Assert.Equal(["B init", "B rewards", "B load", "B load", "B open", "B closed"], log.FindAll(entry => entry[0] == 'B'));
    }

    [Fact]
    public void A_view_that_is_queued_behind_itself_opens_again_and_may_close_as_it_opens()
    {
        Open("A");
        Open("A");
        Open("B");
        // Set while A is open, so it acts on A's second opening. That one closes inside OnOpen,
        // and the front end has to move on to B from within the call.
        frontEnd.FindView<ProbeView>("A", view => view!.ClosesAtOnce = true);

        Game.Tap("A/Close");

        Assert.Equal("Page HUD B", OpenViews);
        Assert.Equal(2, log.Count(entry => entry == "A open"));
    }

    [Fact]
    public void A_reload_makes_a_view_without_showing_it_and_an_unload_closes_from_the_top()
    {
        Hub.OnReloadUIView!("A");
        Assert.Equal("Page HUD", OpenViews);

        Game.Finish(SceneController.Instance.UnloadScene(SceneName));

        // A was made but never opened, so unloading logs no closing for it.
        Assert.Equal(["A init", "A reload", "HUD closed", "Page closed"], log);
        Assert.Null(Hub.OnOpenUIView);
    }

    /// <summary>
    /// The delegate is null once the scene is unloaded, so a view can be opened only before that.
    /// </summary>
    static void Open(string view, bool force = false) => Hub.OnOpenUIView!(view, force);

    ProbeView Probe(string name)
    {
        var view = new ProbeView(log);
        return view.On(Kit.Popup(name, out view.m_ButtonClose)).Named(name);
    }

    sealed class ProbeView(List<string> log) : UIView
    {
        public bool ClosesAtOnce { get; set; }

        public override void OnLoadDataUI(IEnumerable<ItemPackData> itemPacks) => Note("rewards");

        protected override void OnInitialize() => Note("init");

        protected override void OnLoadDataUI() => Note("load");

        protected override void OnHotReLoadDataUI() => Note("reload");

        protected override void OnOpen()
        {
            Note("open");
            if (ClosesAtOnce)
                Close();
        }

        protected override void OnClosed()
        {
            Note("closed");
            Hub.OnCloseUIView?.Invoke(Node.Name);
        }

        void Note(string hook) => log.Add($"{Node.Name} {hook}");
    }
}
