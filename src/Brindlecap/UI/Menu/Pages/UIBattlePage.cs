/*
 * Keeps the battle page in step with the player's data and opens other views from its shortcuts.
 * Load fills the chapter card and the player widget, then calls Reload, which recomputes the quest
 * badge, the idle chest and the state of the battle pass. Reload can also be called alone when
 * just those may have changed. The shortcuts go through Hub's view events, so a tap does nothing
 * while no one listens to them.
 */
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>The battle page's panel: the current chapter, the player's level, and the shortcuts with their badges.</summary>
public sealed partial class UIBattlePage : Component
{
    enum ChestLook { Waiting, AlmostFull, Full }

    static readonly TimeSpan TimeToFill = TimeSpan.FromHours(4);
    /// <summary>
    /// Compared with the time left, not the time passed: a chest that takes 4 hours leaves the
    /// Waiting look once less than 3 hours remain, which is after the first hour.
    /// </summary>
    static readonly TimeSpan AlmostFullWithin = TimeSpan.FromHours(3);

    UIChapterInfo uIChapterInfo = null!;
    UIUserInfo uiUserInfo = null!;
    UIBattlePassProgress uIBattlePassProgress = null!;
    UIReactButton battlePassButton = null!;
    Node questNoti = null!;
    Node playerInfoNoti = null!;
    Node afkNoti = null!;
    Node[] afkRewardStates = [];

    /// <summary>The chest that <see cref="OrrinCallback_OnOpenChest"/> opens.</summary>
    public int chestId;

    public void OnInitialize()
    {
        playerInfoNoti.SetActive(false);
        questNoti.SetActive(true);
        battlePassButton.AddListener(OnOpenBattlePassPopup);
    }

    /// <summary>
    /// Pairs with the AddListener in OnInitialize, so the button does not keep calling a page that
    /// has been taken down.
    /// </summary>
    public void OnDeInitialize() => battlePassButton.RemoveListener(OnOpenBattlePassPopup);

    public void Load()
    {
        uIChapterInfo.Load(Hub.GetCurrentChapter());
        uiUserInfo.LoadUI();
        Reload();
    }

    public void Reload()
    {
        ChestQuest();
        CheckAFKReward();
        CheckBattlePassProgress();
    }

    public void CheckPlayerProfile() { }

    /// <summary>
    /// One matching row is enough to light the badge. The row must be unfinished, have progress,
    /// belong to an available goal and reach the number required for the rewards already received.
    /// If that number is 30, a value of 29 does not count and 30 does. A missing goal fails the
    /// pattern and counts as no match.
    /// </summary>
    public void ChestQuest() => questNoti.SetActive(Player.Quests.PlayerQuestDatas.Exists(row =>
        row is { ActiveType: not ActiveType.Done, QuestValue: > 0 }
        && GameHelpers.GetGoal(row.QuestId, row.QuestType) is { isAvailable: true } goal
        && row.QuestValue >= goal.GetRequireNumber(row.levelRewardReceived)));

    public void CheckAFKReward()
    {
        var lastCollect = GameManager.Instance.GetPlayerData<PlayerAFKReward>().lastCollect;
        // Nothing has been collected yet at the very stage count that unlocks idle rewards. The
        // badge is lit to point at the chest, and the early return leaves the chest picture as it
        // is.
        if (Player.StageCount == Unlocks.IdleRewards && lastCollect == 0)
        {
            afkNoti.SetActive(true);
            return;
        }

        // lastCollect holds ticks. Collected 30 minutes ago, 3.5 hours remain and the look is
        // Waiting; after 2 hours it is AlmostFull; from 4 hours on nothing remains, so it is Full
        // and the badge lights. In chapter 0 or below the look stays Waiting whatever the time.
        var remaining = new DateTime(lastCollect) + TimeToFill - GameManager.Instance.GetCurrentUTC();
        var look = Hub.GetCurrentChapter() <= 0 || remaining >= AlmostFullWithin ? ChestLook.Waiting
            : remaining > TimeSpan.Zero ? ChestLook.AlmostFull
            : ChestLook.Full;
        afkNoti.SetActive(look == ChestLook.Full);
        foreach (var (i, state) in afkRewardStates.Index())
            state.SetActive(i == (int)look);
    }

    public void CheckBattlePassProgress()
    {
        var isOpen = Player.StageCount >= Unlocks.BattlePass;
        // Despite its name, SetLockState takes true for open. The notice in passLock gets the
        // opposite value, so it fills the strip's place.
        uIBattlePassProgress.SetLockState(isOpen);
        battlePassButton.SetReactive(isOpen, isOpen && !Player.Profile.battlePassData.isVip);
        passLock.SetActive(!isOpen);
    }

    public void OrrinCallback_OnOpenQuest() => Open(nameof(ViewQuest));

    public void OrrinCallback_OnOpenInventory() => Open(nameof(ViewInventory));

    public void OrrinCallback_OnOpenBattlePass() => Open(nameof(ViewBattlePass));

    public void OrrinCallback_OnOpenCampaign() => Open(nameof(ViewCampaign));

    public void OnOpenBattlePassPopup() => Open(nameof(ViewBattlePassPopup));

    public void OrrinCallback_OnOpenAFKReward()
    {
        if (Hub.GetCurrentChapter() == 0)
        {
            Hub.OpenHintPanel("Unlock at chapter 2");
            return;
        }

        afkNoti.SetActive(false);
        Open(ViewAKFReward.ViewName);
    }

    /// <summary>Opens a chest for nothing, as often as it is called: never bind it to a control.</summary>
    public void OrrinCallback_OnOpenChest()
    {
        var game = GameManager.Instance;
        // ToArray gathers the grants before the view is called, so the view receives a finished
        // list.
        var grants = GameHelpers.UpdatePlayerInventory(
            game.GetCurrentUTC(), Player.Inventory, Player.Deck, Player.Quests, game.OpenChest(chestId), "open_chest").ToArray();
        Hub.OnOpenChestView?.Invoke(nameof(ViewOpenChest), (chestId, grants));
    }

    static void Open(string view) => Hub.OnOpenUIView?.Invoke(view, true);
}
