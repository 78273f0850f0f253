using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A view whose opening and closing can be replayed.</summary>
public interface IView
{
    void OnReOpen();

    void OnReClosed();
}

/// <summary>The base of every full-screen and pop-up view. Its host opens it by the name of its node.</summary>
public partial class UIView : Component, IView
{
    public enum EState { None, Ready, Open, Deinitialized }

    public Button? m_ButtonClose;
    public bool m_ShowFadeBack;

    EState m_State;

    public bool ShowFadeBack => m_ShowFadeBack;
    public bool IsOpen => m_State == EState.Open;

    /// <summary>The host of a menu view.</summary>
    public UIFrontEnd Frontend { get; private set; } = null!;

    /// <summary>The host of a battle view.</summary>
    public UIBattleView BattleView { get; private set; } = null!;

    protected EState GetState => m_State;

    public void Close()
    {
        Frontend?.CloseView(this);
        BattleView?.CloseView(this);
        OnHidden();
    }

    public void OnReOpen() => OnOpen();

    public void OnReClosed() => OnClosed();

    /// <summary>Takes the rewards with which the view is about to be opened.</summary>
    public virtual void OnLoadDataUI(IEnumerable<ItemPackData> itemPacks) { }

    /// <summary>Takes a chest's id and, for each thing in it, what the player held before and what was granted.</summary>
    public virtual void OnLoadDataUI((int, IEnumerable<(ItemPackData, ItemPackData)>) itemPacks) { }

    public void Initialize_Internal(UIFrontEnd frontend)
    {
        if (m_State == EState.None)
            Frontend = frontend;
        InitializeOnce();
    }

    public void Initialize_Internal(UIBattleView battleView)
    {
        BattleView = battleView;
        InitializeOnce();
    }

    public void Deinitialize_Internal()
    {
        if (m_State is not (EState.Ready or EState.Open))
            return;
        OnDeinitialize();
        m_ButtonClose?.Clicked -= Close;
        m_State = EState.Deinitialized;
    }

    public void LoadDataUI_Internal() => OnLoadDataUI();

    public void ReLoadView_Internal() => OnHotReLoadDataUI();

    public void OpenView_Internal()
    {
        if (m_State != EState.Ready)
            return;
        m_State = EState.Open;
        OnOpen();
    }

    public void Close_Internal()
    {
        if (!IsOpen)
            return;

        // The state changes first: a close advances the queue, and the next view in it may be this one again.
        m_State = EState.Ready;
        OnClosed();
    }

    /// <summary>Tells whether the view made use of the press.</summary>
    public bool CancelPressed_Internal() => OnCancel();

    /// <summary>Fits the view to the safe area, which in a window is all of the canvas.</summary>
    public void SafeArea() => OrrinUtils.SetStretchAnchorAll(this);

    protected virtual void OnInitialize() { }

    protected virtual void OnDeinitialize() { }

    /// <summary>Runs before every opening, or when the view is queued.</summary>
    protected virtual void OnLoadDataUI() { }

    /// <summary>Refreshes the view in place, on request.</summary>
    protected virtual void OnHotReLoadDataUI() { }

    protected virtual void OnOpen() { }

    /// <summary>A view that can be queued raises <see cref="UIManager.OnCloseUIView"/> here, which advances the queue.</summary>
    protected virtual void OnClosed() { }

    /// <summary>Runs each time the node becomes active, also for the moment in which the host initialises the view.</summary>
    protected virtual void OnVisible() { }

    /// <summary>Runs at the end of <see cref="Close"/>, whether or not the view was open.</summary>
    protected virtual void OnHidden() { }

    protected virtual void OnUpdate() { }

    protected virtual bool OnCancel()
    {
        if (m_ButtonClose is not { IsLive: true, Interactable: true })
            return false;
        Close();
        return true;
    }

    protected override void OnEnabled() => OnVisible();

    protected override void OnFrame() => OnUpdate();

    void InitializeOnce()
    {
        if (m_State != EState.None)
            return;
        m_ButtonClose?.Clicked += Close;
        OnInitialize();
        m_State = EState.Ready;
    }
}
