/*
 * Runs the idle battle behind the home page and guides the player to the early battles. OnVisible
 * starts the idle battle, loads the panel and begins a delayed tutorial check; OnHidden ends the
 * idle battle. Both are reached from the node's enabling and disabling and from
 * OnActiveIdleBattle, so they can also run while the page stays shown.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The home page: the way into the campaign, over the idle battle.</summary>
public sealed class BattlePage : MenuPage
{
    const int ThirdBattleDialog = 5;

    Button battleButton = null!;
    UIBattlePage uIBattlePage = null!;
    UITutorialChecker tutorialChecker = null!;

    public UIBattlePage Panel => uIBattlePage;

    public static BattlePage Create(Node notice)
    {
        var page = new BattlePage { notice = notice };
        return page.On(new Node("BattlePage",
                UIBattlePage.Create().As(out page.uIBattlePage),
                Kit.Button(Kit.Row(16, Kit.Picture("Map", 104), Kit.Text("BATTLE", 76)), Theme.Main, page.OnBattleButton)
                    .Sized(540, 180).At(Anchor.Bottom, 0, TabBarHeight + 76).As(out page.battleButton))
            .Stretch().With(new HitArea(), page.tutorialChecker = new()));
    }

    public override void OnInitialize(IPageHolder holder)
    {
        // Sets mainMenu, which the handler subscribed next depends on.
        base.OnInitialize(holder);
        UIManager.Instance.OnActiveIdleBattle += ActiveIdleBattle;
        Initialized = true;
        SetNotice(false);
        uIBattlePage.OnInitialize();
    }

    public override void OnDeinitialize()
    {
        uIBattlePage.OnDeInitialize();
        UIManager.Instance.OnActiveIdleBattle -= ActiveIdleBattle;
    }

    public override void OnReLoadData() => uIBattlePage.Reload();

    public override void OnVisible()
    {
        if (!Initialized)
            return;
        mainMenu.OnLoadIdleBattle();
        uIBattlePage.Load();
        WaitForCheckTutorial().Forget();
    }

    public override void OnHidden()
    {
        // The base calls this on disabling without checking Initialized, and mainMenu is null
        // until OnInitialize has run.
        if (!Initialized)
            return;
        if (SceneController.IsOnBattle)
            mainMenu.StartBattle();
        else
            mainMenu.OffLoadIdleBattle();
    }

    public void OnBattleButton()
    {
        OnTutorialClick();
        UIManager.Instance.OnOpenUIView?.Invoke(nameof(ViewCampaign), true);
    }

    public void OnTutorialClick() => UITutorial.Advance();

    /// <summary>
    /// Switching off works on whatever tab is open, but switching on starts the idle battle only if
    /// this page is the current one.
    /// </summary>
    void ActiveIdleBattle(bool isActive)
    {
        if (!isActive)
            OnHidden();
        else if (mainMenu.CurrentPage == BattleIndex)
            OnVisible();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task WaitForCheckTutorial()
    {
        // The player can change tabs during this pause, so the current page is checked after it
        // and not before.
        await Wait.Seconds(0.2f, Lifetime);
        if (mainMenu.CurrentPage != BattleIndex || SceneController.IsResumeBattle)
            return;
        await Wait.Until(() => !mainMenu.IsOpenedView, Lifetime);

        // The player may have left the page during the wait, and another wait may have begun the step already.
        if (isOpened && UIManager.Instance.GetUITutorial() is not { Node.IsActive: true })
            CheckTutorial();
    }

    /// <summary>
    /// Nothing happens until both earlier steps are done. At stage count 2 the guide points at the
    /// battle button; at 3 a dialog comes first and then the hand on the button; other counts show
    /// nothing.
    /// </summary>
    void CheckTutorial()
    {
        if (!Player.HasDone(TutorialCheckType.UpgradeCard4) || !Player.HasDone(TutorialCheckType.OpenChest2))
            return;
        if (Player.StageCount == 2)
        {
            tutorialChecker.PointAt(TutorialCheckType.SecondBattle1, battleButton.Node);
        }
        else if (Player.StageCount == 3)
        {
            tutorialChecker.External_LoadTutorial(
                TutorialCheckType.ThirdBattle, [new(TutorialType.Dialog, ThirdBattleDialog), TutorialGuide.Hand(battleButton)]);
        }
    }
}
