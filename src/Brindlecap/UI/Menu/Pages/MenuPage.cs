namespace Brindlecap.UI;

/// <summary>A tab page of the main view. Once initialised, it loads itself whenever its node is shown.</summary>
public class MenuPage : Component
{
    public const int ShopIndex = 0;
    public const int HeroesIndex = 1;
    public const int BattleIndex = 2;
    public const int EventsIndex = 3;

    /// <summary>The heights of the bars that lie over every page.</summary>
    public const float TopBarHeight = 132;
    public const float TabBarHeight = 184;

    /// <summary>The badge on the page's tab.</summary>
    protected Node? notice;

    protected bool isOpened;
    protected IPageHolder mainMenu = null!;

    public bool Initialized { get; protected set; }

    public virtual void OnInitialize(IPageHolder holder) => mainMenu = holder;

    public virtual void OnDeinitialize() { }

    public virtual void OnVisible() { }

    public virtual void OnHidden() { }

    public virtual void OnLoadData() { }

    public virtual void OnReLoadData() { }

    /// <param name="position">From 1 at the top to 0 at the bottom.</param>
    public virtual void OnScroll(float position) { }

    public void SetNotice(bool isShown) => notice?.SetActive(isShown);

    protected override void OnEnabled()
    {
        if (!Initialized)
            return;
        isOpened = true;
        OnLoadData();
        OnVisible();
    }

    protected override void OnDisabled()
    {
        OnHidden();
        isOpened = false;
    }
}
