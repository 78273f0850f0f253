using Brindlecap.Data;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>The campaign map, from which a stage is chosen and its battle entered.</summary>
public sealed class ViewCampaign : PopupView
{
    UICampaignList uCampaignList = null!;
    UIStageInfo uIStageInfo = null!;
    UIUnitInfo uIUnitInfo = null!;

    /// <summary>The stage whose fight button was pressed last.</summary>
    StageInfo stageInfo;

    public void SelectStage(StageInfo stage) => uIStageInfo.OnOpen(stage);

    public void ClickBattle(StageInfo stage)
    {
        stageInfo = stage;
        if (CheckOpenArtifact())
            Hub.OnOpenUIView?.Invoke(nameof(ViewArtifactItem), true);
        else
            OnCompleteSelectedArtifact(null);
    }

    public bool CheckOpenArtifact() => Player.CanTakeArtifacts;

    public void OnCompleteSelectedArtifact(List<int>? artifactIds)
    {
        // The daily challenge hears the same event; and a battle that is being entered has been paid for.
        if (IsOpen && !SceneController.IsOnBattle)
            Game.OnBattle(GameMode.Campaign, stageInfo.index, artifactIds, EnterBattle, Hub.OpenHintPanel);

        static void EnterBattle()
        {
            SceneController.IsResumeBattle = false;
            SceneController.Instance.OnEntranceBattle(GameMode.Campaign);
        }
    }

    public void OnViewUnitInfo(ItemPackData pack)
    {
        if (!IsOpen || pack.itemClass != ItemClass.Card)
            return;
        Hub.SelectedId = pack.itemId;
        Hub.OnOpenUIView?.Invoke(nameof(ViewUnitInfo), true);
    }

    protected override void OnInitialize()
    {
        Hub.OnSelectStage += SelectStage;
        Hub.OnClickBattle += ClickBattle;
        Hub.OnSelectedArtifact += OnCompleteSelectedArtifact;
        Hub.OnSelectItemPackData += OnViewUnitInfo;
        uCampaignList.Initialize();
    }

    protected override void OnDeinitialize()
    {
        uIUnitInfo.Deinitialize();
        uCampaignList.Deinitialize();
        Hub.OnSelectStage -= SelectStage;
        Hub.OnClickBattle -= ClickBattle;
        Hub.OnSelectedArtifact -= OnCompleteSelectedArtifact;
        Hub.OnSelectItemPackData -= OnViewUnitInfo;
    }

    // A chapter's banner that has slid under the stage panel would peek out around the panel's ribbon.
    protected override void OnUpdate()
    {
        var panel = uIStageInfo.Node.IsActive ? uIStageInfo.Node.WorldRect : default;
        foreach (var cell in uCampaignList.Node.GetAllInChildren<UIChapterInfo>())
            cell.ShowBanner(panel.IsEmpty || !panel.Contains(cell.BannerRect.Min) || !panel.Contains(cell.BannerRect.Max));
    }

    protected override void OnOpen()
    {
        uIUnitInfo.SetActive(false);
        uCampaignList.OnOpen();
        PauseIdleBattle();
    }

    protected override void OnClosed()
    {
        uIStageInfo.OnClose();
        ResumeIdleBattle();
        base.OnClosed();
    }

    // The top bar stays in sight, for its energy, but out of reach.
    [Template(UIFrontEnd.ViewFolder + nameof(ViewCampaign))]
    internal static Node Build(ViewCampaign view) => new Node("View",
        Kit.Sliced("Menu/Heavens",
            UICampaignList.Create().As(out view.uCampaignList),
            Kit.Shade(Theme.Outline.Faded(0.6f)).Across(Anchor.Top, 60),
            Kit.IconButton("Back").Sized(128).At(Anchor.TopLeft, 24, -24).As(out view.m_ButtonClose),
            UIStageInfo.Create().As(out view.uIStageInfo)).Stretch(new Edges(0, MenuPage.TopBarHeight - 8, 0, 0)))
        .Holding(UIUnitInfo.Create().As(out view.uIUnitInfo)).With(new HitArea()).FadingIn();
}
