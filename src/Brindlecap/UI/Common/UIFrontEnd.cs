using Brindlecap.Core;
using Brindlecap.Data;
using QuorSDK;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>Owns the views of the menus: makes them on first use, opens or queues them, and keeps them in order.</summary>
public sealed class UIFrontEnd : Component, ISceneComponent
{
    public const string ViewFolder = "Prefabs/UI/View/";

    /// <summary>The main page and the HUD are always open; any further view is a popup.</summary>
    const int StandingViews = 2;

    /// <summary>The parent of the views.</summary>
    public Canvas m_Canvas = null!;
    public UIView[] m_DefaultViews = [];
    public Node[] mainCanvas = [];

    readonly ViewStack views = new(StandingViews);

    public Scene? Scene { get; private set; }

    /// <summary>A popup is open, so an opening that is not forced has to wait.</summary>
    public bool IsOpenView => views.IsPopupOpen;

    public bool NoneWaitingView => !IsOpenView && views.QueuedCount == 0;

    /// <summary>Only one popup is open, and a view is queued to follow it.</summary>
    public bool IsNextViewDue => views.Opened.Count == StandingViews + 1 && views.QueuedCount > 0;

    /// <summary>No popup is open or queued, though rewards may still be flying.</summary>
    public bool IsClearOfPopups =>
        views.QueuedCount == 0 && views.Opened.Count(view => view is not ViewSpawnCollectedItem) <= StandingViews;

    public void Initialize(Scene scene)
    {
        Scene = scene;
        views.ClearKnown();
        var children = Node.GetAllInChildren<UIView>(includeInactive: true);
        children.ForEach(views.Add);
        foreach (var view in children)
        {
            view.SetActive(true);
            view.Initialize_Internal(this);
            view.SetActive(false);
        }
    }

    public void OpenDefaultView() => Array.ForEach(m_DefaultViews, view => OpenView(view, forceOpen: true));

    public void Deinitialize()
    {
        if (!SceneController.IsOnBattle)
            views.TopToBottom().ForEach(CloseView);
        views.DeinitializeAll();
        Scene = null;
    }

    /// <summary>Hands over the view of a name (with no name, the first of its type), made if need be; else null.</summary>
    public void FindView<T>(string? name, Action<T?>? callback) where T : UIView
    {
        var view = FindOrCreate<T>(name);
        callback?.Invoke(view);
    }

    public void CloseView<T>(T view) where T : UIView => views.Close(view);

    /// <param name="callback">Learns whether there is such a view.</param>
    public void CloseView<T>(string name, Action<bool>? callback = null) where T : UIView
    {
        var view = FindOrCreate<T>(name);
        if (view is not null)
            CloseView(view);
        callback?.Invoke(view is not null);
    }

    /// <summary>Shows the view at the head of the queue, unless a popup is open. It has loaded its data already.</summary>
    public void ActiveNextView() => views.OpenNext();

    public void ReloadDefaultView()
    {
        foreach (var page in m_DefaultViews.OfType<ViewMainPage>())
            page.ReLoadView_Internal();
    }

    public void SetActiveMainCanvas(bool isActive)
    {
        Array.ForEach(mainCanvas, canvas => canvas.SetActive(isActive));
        if (!isActive)
        {
            CloseAllOpenedView();
            return;
        }
        foreach (var view in views.TopToBottom().Where(view => view is not ViewSpawnCollectedItem))
            view.LoadDataUI_Internal();
        Hub.OnOpenUIView?.Invoke("ViewHUD", true);
    }

    protected override void OnCreated()
    {
        this.Hook(() => ref Hub.OnOpenUIViewData, OpenUIViewData);
        this.Hook(() => ref Hub.OnOpenChestView, OpenUIViewDatas);
        this.Hook(() => ref Hub.OnOpenUIView, OpenUIView);
        this.Hook(() => ref Hub.OnReloadUIView, ReloadUIView);
        this.Hook(() => ref Hub.OnCollectedItemMain, OnCollectedItem);
        this.Hook(() => ref Hub.OnOpenFeaturePanel, OnOpenFeaturePanel);
    }

    void OpenUIView(string uIView, bool forceOpen) => OpenView<UIView>(uIView, forceOpen, handOverData: null);

    void OpenUIViewData(string uIView, bool forceOpen, IEnumerable<ItemPackData> itemPacks) =>
        OpenView<UIView>(uIView, forceOpen, view => view.OnLoadDataUI(itemPacks));

    void OpenUIViewDatas(string uIView, (int, IEnumerable<(ItemPackData, ItemPackData)>) itemPacks) =>
        OpenView<UIView>(uIView, forceOpen: false, view => view.OnLoadDataUI(itemPacks));

    void ReloadUIView(string uIView) => FindOrCreate<UIView>(uIView)?.ReLoadView_Internal();

    void OnCollectedItem(List<ItemPackData> itemPackDatas, Node parent, bool isUI, Ease ease, Action? action) =>
        OpenView<ViewSpawnCollectedItem>("ViewMainPageSpawnCollectedItem", forceOpen: true,
            view => view.DoMove(itemPackDatas, parent, isUI, ease, action));

    void OnOpenFeaturePanel(IEnumerable<string> des, IEnumerable<Sprite> icons, IEnumerable<Node> targets) =>
        OpenView<ViewUnlockFeature>("ViewUnlockFeature", forceOpen: false, view => view.LoadFeature(des, icons, targets));

    void OpenView<T>(string name, bool forceOpen, Action<T>? handOverData) where T : UIView
    {
        if (FindOrCreate<T>(name) is not { } view)
            return;
        handOverData?.Invoke(view);
        OpenView(view, forceOpen);
    }

    void OpenView(UIView view, bool forceOpen) => views.Open(view, forceOpen);

    T? FindOrCreate<T>(string? name) where T : UIView => views.Find<T>(name) ?? CreateUIView<T>(name);

    T? CreateUIView<T>(string? name) where T : UIView
    {
        if (AddressableManager.ResourceLoadSync<Template>(ViewFolder + name)?.Build().Get<T>() is not { } view)
            return null;
        OrrinUtils.SetStretchAnchorAll(view);
        view.Node.SetParent(m_Canvas);
        view.Initialize_Internal(this);
        views.Add(view);
        view.SetActive(false);
        return view;
    }

    void CloseAllOpenedView() => views.TopToBottom().FindAll(view => !m_DefaultViews.Contains(view)).ForEach(CloseView);
}
