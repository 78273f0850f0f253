using System.Runtime.CompilerServices;
using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>
/// Hosts the views of a battle: opens, closes and reloads them by name, and makes each when it is first asked for.
/// </summary>
public sealed class UIBattleView : Component
{
    const string ViewFolder = "Prefabs/UI/View/";

    public Canvas m_Canvas = null!;
    public UIView[] m_DefaultViews = [];
    public BaseBattleController battleController = null!;

    readonly ViewStack views = new();

    /// <summary>Who is waiting for each view that is being loaded, in the order of their requests.</summary>
    readonly Dictionary<string, Action<UIView?>> pendingLoads = [];

    public GamePlay GamePlay => battleController.gamePlay!;

    public static UIBattleView Create()
    {
        var host = new UIBattleView();
        return host.On(new Node("UIBattleView", Canvas.Screen("Views", order: 0).As(out host.m_Canvas)));
    }

    public void Initialize(BaseBattleController battleController)
    {
        this.battleController = battleController;
        views.ClearKnown();
        foreach (var view in Node.GetAllInChildren<UIView>(includeInactive: true))
        {
            view.SetActive(true);
            Adopt(view);
        }

        foreach (var view in m_DefaultViews)
            OpenView(view);
    }

    public void Deinitialize()
    {
        pendingLoads.Clear();
        while (views.Opened.Count > 0)
            CloseView(views.Opened[^1]);
        views.DeinitializeAll();
    }

    public T OpenView<T>(T view) where T : UIView
    {
        views.Open(view);
        return view;
    }

    public void OpenView<T>(string name, Action<T?>? callback) where T : UIView => FindView<T>(name, view =>
    {
        if (view is not null)
            OpenView(view);
        callback?.Invoke(view);
    });

    /// <summary>Returns whether the view was open.</summary>
    public bool CloseView(UIView view) => views.Close(view);

    /// <summary>Tells the callback whether there is such a view.</summary>
    public void CloseView<T>(string name, Action<bool>? callback) where T : UIView => FindView<T>(name, view =>
    {
        if (view is not null)
            CloseView(view);
        callback?.Invoke(view is not null);
    });

    /// <summary>Without a name, any view of the type will do.</summary>
    public void FindView<T>(string? name, Action<T?>? callback) where T : UIView
    {
        if (views.Find<T>(name) is { } known)
            callback?.Invoke(known);
        else
            CreateUIView(name ?? "", callback);
    }

    /// <summary>Makes a view from its template, hidden. Requests that arrive while it loads share the one instance.</summary>
    public void CreateUIView<T>(string name, Action<T?>? callback) where T : UIView
    {
        var earlier = pendingLoads.GetValueOrDefault(name);
        pendingLoads[name] = earlier + (view => callback?.Invoke(view as T));
        if (earlier is null)
            LoadView(name).Forget();
    }

    public void OpenUIView(string name) => OpenView<UIView>(name, null);

    public void CloseUIView(string name) => CloseView<UIView>(name, null);

    public void ReloadUIView(string name) => FindView<UIView>(name, view => view?.ReLoadView_Internal());

    public void UpdateViewOrder() => views.UpdateOrder();

    protected override void OnCreated()
    {
        this.Hook(() => ref BattleEventManager.OnOpenUIView, OpenUIView);
        this.Hook(() => ref BattleEventManager.OnCloseUIView, CloseUIView);
        this.Hook(() => ref BattleEventManager.OnReloadUIView, ReloadUIView);
        this.Hook(() => ref BattleEventManager.OnCollectedItem, OnCollectedItem);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task LoadView(string name)
    {
        var template = await LoadTemplate($"{GamePlay.gameMode}/{name}")
            ?? await LoadTemplate($"Battle/{name}")
            ?? await LoadTemplate(name);
        if (!pendingLoads.Remove(name, out var waiting) || !this.Exists())
            return;

        var view = template?.Instantiate(m_Canvas).Named(name).Pivoted(Anchor.Center).Stretch().Require<UIView>();
        if (view is not null)
            Adopt(view);
        waiting(view);
    }

    static Task<Template?> LoadTemplate(string path) => AddressableManager.ResourceLoadAsync<Template>(ViewFolder + path);

    void Adopt(UIView view)
    {
        view.Initialize_Internal(this);
        view.SetActive(false);
        views.Add(view);
    }

    void OnCollectedItem(ItemPackData pack, Node source, bool isUI, Ease ease, Action? completion) =>
        OpenView<ViewSpawnCollectedItem>(nameof(ViewSpawnCollectedItem), view =>
        {
            // The completion may be what leaves the battle, so it runs even when nothing can fly.
            if (view is null)
                completion?.Invoke();
            else
                view.DoMove([pack], source, isUI, ease, completion);
        });
}
