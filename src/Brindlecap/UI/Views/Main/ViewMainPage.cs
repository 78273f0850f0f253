/*
 * Runs the main menu: which page is open, whether the idle battle plays, and what happens as
 * popups close. OnInitialize prepares the pages, subscribes to the Hub's events and restores the
 * saved page; OnOpen shows the HUD and that page, then checks for rewards. From there the events
 * drive it: a closed popup lets in the next one and may lead to a tutorial hint, and a request for
 * a page switches the tab and scrolls. OnDeinitialize undoes the subscriptions and saves the page.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;
using Brindlecap.Platform;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>The hub of the menus: holds the tab pages and the idle battle, and lets waiting popups in one by one.</summary>
public sealed partial class ViewMainPage : UIView, IPageHolder
{
    PaginationHolder paginationHolder = null!;
    MenuPage[] menuPages = [];
    UITutorialChecker tutorialChecker = null!;
    IdleBattleController idleBattleController = null!;
    Node idleBattleComponent = null!;
    DeckCamp camp = null!;
    int lastPage = MenuPage.BattleIndex;

    public int CurrentPage => paginationHolder.CurrentPage;

    public bool IsOpenedView => Frontend.IsOpenView;

    static ISaveStore Saves => App.Get<ISaveStore>();

    /// <summary>
    /// In chapter 0 the battle is blocked and the camp takes its place; from chapter 1 on the camp
    /// is hidden and the battle runs.
    /// </summary>
    public void OnLoadIdleBattle()
    {
        idleBattleController.IsBlockBattle = Hub.GetCurrentChapter() == 0;
        camp.SetActive(idleBattleController.IsBlockBattle);
        if (idleBattleController.IsBlockBattle)
            return;
        idleBattleComponent.SetActive(true);
        idleBattleController.OnEnableBattle();
    }

    public void OffLoadIdleBattle() => StopIdleBattle(idleBattleController.OnDisableBattle);

    public void StartBattle() => StopIdleBattle(idleBattleController.OnEntranceBattle);

    protected override void OnInitialize()
    {
        // Pages are active while they initialise, and OnCloseMenu then hides them until a tab is
        // chosen.
        InternalInitialize();
        OnCloseMenu();
        paginationHolder.OnInitialize();
        Hub.OnCloseUIView += OnCloseView;
        Hub.OnOpenPage += OnOpenPage;
        Hub.OnLevelUpChecking += CheckLevelUp;
        LoginManager.OnLinkAccountCompleted += OnLinkAccountCompleted;
        // The saved number may not fit the pages: with four of them, 7 becomes 3 and -1 becomes 0.
        lastPage = Math.Clamp(Saves.Load(SaveKeys.SavePage, MenuPage.BattleIndex), 0, menuPages.Length - 1);
        Hub.CurrentPage = lastPage;
    }

    /// <summary>
    /// Each subscription made in OnInitialize needs its counterpart here, or the event would go on
    /// calling a view that is gone.
    /// </summary>
    protected override void OnDeinitialize()
    {
        InternalDeinitialize();
        OnCloseMenu();
        Hub.OnCloseUIView -= OnCloseView;
        Hub.OnOpenPage -= OnOpenPage;
        Hub.OnLevelUpChecking -= CheckLevelUp;
        LoginManager.OnLinkAccountCompleted -= OnLinkAccountCompleted;
        Saves.Save(SaveKeys.SavePage, CurrentPage);
    }

    protected override void OnLoadDataUI()
    {
        menuPages[lastPage].OnReLoadData();
        if (CurrentPage != MenuPage.EventsIndex)
            menuPages[MenuPage.EventsIndex].OnReLoadData();
    }

    protected override void OnHotReLoadDataUI() => menuPages[CurrentPage].OnReLoadData();

    protected override void OnOpen()
    {
        Hub.OnOpenUIView?.Invoke(nameof(ViewHUD), true);
        paginationHolder.SetToggleChild(lastPage);
        CheckReward();
    }

    void InternalInitialize()
    {
        foreach (var page in menuPages)
        {
            page.SetActive(true);
            page.OnInitialize(this);
        }
    }

    void InternalDeinitialize() => Array.ForEach(menuPages, page => page.OnDeinitialize());

    void OnCloseMenu() => Array.ForEach(menuPages, page => page.SetActive(false));

    /// <summary>
    /// A blocked battle was not started by OnLoadIdleBattle, and the controller may be destroyed
    /// already, so either case leaves nothing to stop.
    /// </summary>
    void StopIdleBattle(Action stop)
    {
        if (idleBattleController.IsBlockBattle || !idleBattleController.Exists())
            return;
        stop();
        idleBattleComponent.SetActive(false);
    }

    void OnCloseView(string view)
    {
        // The next popup is let in first; a hint appears only when none is left to cover it.
        Frontend.ActiveNextView();
        if (!Frontend.IsClearOfPopups)
            return;
        switch (view)
        {
            case nameof(ViewReward) or nameof(ViewUnlockCard):
                GuideTo(MenuPage.ShopIndex, TutorialCheckType.OpenChest1);
                break;
            case nameof(ViewOpenChest):
                GuideTo(MenuPage.HeroesIndex, TutorialCheckType.UpgradeCard1);
                break;
            // Once the second battle is done, closing this view gives no hint.
            case nameof(ViewUnitInfo) when !Player.HasDone(TutorialCheckType.SecondBattle1):
                GuideTo(MenuPage.BattleIndex, TutorialCheckType.UpgradeCard6);
                break;
        }
    }

    void GuideTo(int page, TutorialCheckType step)
    {
        // No hint is needed towards the page the player is on.
        if (page != CurrentPage)
            tutorialChecker.PointAt(step, paginationHolder.GetToogleObject(page)!);
    }

    void OnOpenPage(int page, float position)
    {
        paginationHolder.SetToggleChild(page);
        // Takes the page that the holder settled on, not the one asked for.
        Hub.CurrentPage = CurrentPage;
        ScrollSoon().Forget();

        [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
        async Task ScrollSoon()
        {
            // Gives the page a moment after the switch. CurrentPage is read after the wait, so the
            // scroll goes to whichever page is open by then.
            await Wait.Seconds(0.1f, Lifetime);
            menuPages[CurrentPage].OnScroll(position);
        }
    }

    void CheckLevelUp()
    {
        var level = Player.Profile.Level;
        // Several levels gained at once open one popup: from 3 to 5 it shows once and 5 is
        // remembered, so the next check does nothing.
        if (Hub.LastPlayerLevel >= level)
            return;
        Hub.OnOpenUIView?.Invoke(nameof(ViewLevelUp), true);
        Hub.LastPlayerLevel = level;
    }
}
