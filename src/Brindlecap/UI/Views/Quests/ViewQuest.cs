/*
 * Runs the quest view over three QuestTab objects, with `shown` as the one that the title, the
 * claim-all button and a claim refer to. Load fills the rows and works out what can be collected,
 * and LoadUI then draws them, so that order matters. A claim reloads every tab before the rewards
 * are shown.
 */
using Brindlecap.Data;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>The daily quests, the weekly ones and the achievements, each on a tab with a claim-all button.</summary>
public sealed partial class ViewQuest : PopupView
{
    /// <summary>In the order of the tabs.</summary>
    QuestTab[] tabs = [];

    Label titleName = null!;
    Label dailyRefresh = null!;
    Label weeklyRefresh = null!;
    UIProgressReward uIProgressReward = null!;
    Button claimAllButton = null!;
    QuestTab shown = null!;
    bool isClicked;

    public void OrrinCallback_OnOpenDailyQuest(bool isOn) => Switch(QuestType.Daily, isOn);

    public void OrrinCallback_OnOpenWeeklyQuest(bool isOn) => Switch(QuestType.Weekly, isOn);

    public void OrrinCallback_OnOpenMainQuest(bool isOn) => Switch(QuestType.Achivement, isOn);

    public void OrrinCallback_OnClaimAll()
    {
        if (isClicked)
            return;
        // Blocks a second claim until the callback has run. Opening the view also clears it, so a
        // claim left unanswered does not block the next opening.
        isClicked = true;
        Game.CollectQuestRewards(shown.Type, packs =>
        {
            ReLoadData();
            Hub.OnOpenUIViewData?.Invoke(nameof(ViewReward), true, packs);
            Hub.OnReloadUIView?.Invoke(nameof(ViewMainPage));
            isClicked = false;
        });
    }

    protected override void OnInitialize()
    {
        shown = tabs[0];
        uIProgressReward.OnInitialize();
    }

    protected override void OnDeinitialize() => uIProgressReward.OnDeinitialize();

    protected override void OnLoadDataUI() => Load();

    protected override void OnHotReLoadDataUI() => ReLoadData();

    protected override void OnOpen()
    {
        Array.ForEach(tabs, tab => tab.LoadUI());
        uIProgressReward.Load();
        // The handler is also called directly, so the daily tab is shown even if the toggle was
        // already on and raises no change. Running Switch twice ends in the same state.
        tabs[0].Toggle.IsOn = true;
        OrrinCallback_OnOpenDailyQuest(true);
        SetCountdowns();
        Wait.Repeat(1, SetCountdowns, Showing).Forget();
        PauseIdleBattle();
        isClicked = false;
    }

    protected override void OnClosed()
    {
        // The base method is not called: the next queued view is left to the main page, which
        // hears of the close through this notice.
        AnnounceClose();
        ResumeIdleBattle();
    }

    void Load() => Array.ForEach(tabs, tab => tab.Load());

    // A claim on one tab can complete a quest on another, so all are loaded.
    void ReLoadData()
    {
        Load();
        Array.ForEach(tabs, tab => tab.LoadUI());
        shown.ReloadUI();
        uIProgressReward.Load();
        CheckClaimAllButton();
    }

    void Switch(QuestType type, bool isOn)
    {
        // The toggle being left reports false, and only the one being turned on may choose the
        // tab.
        if (!isOn)
            return;
        shown = tabs.First(tab => tab.Type == type);
        titleName.Text = shown.Title;
        foreach (var tab in tabs)
            tab.SetShown(tab == shown);
        CheckClaimAllButton();
    }

    void SetCountdowns()
    {
        dailyRefresh.Text = "Refresh in: " + ResetTimes.UntilNextDay;
        weeklyRefresh.Text = "Refresh in: " + ResetTimes.UntilNextWeek;
    }

    void CheckClaimAllButton() => claimAllButton.Interactable = shown.CanCollect;
}
