using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

// What follows a battle: its rewards, a newly opened feature, and the reminders.
public partial class ViewMainPage
{
    const int FirstReminderStage = 4;
    const int StagesBetweenReminders = 5;

    // Where the icon of an announced feature flies.
    Node battlePassProgress = null!;
    Node afkReward = null!;
    Node inventoryReward = null!;
    Node battleReward = null!;

    /// <summary>A reward was granted at this opening, and no feature was announced with it.</summary>
    bool haveReward;

    (int Stages, string Name, string Icon, Node Target)[] Features =>
    [
        (Unlocks.Events, "Events", "Icon/UI/TabEvents", paginationHolder.GetToogleObject(MenuPage.EventsIndex)!),
        (Unlocks.BattlePass, "Battle Pass", "Icon/Item/BattlePass", battlePassProgress),
        (Unlocks.IdleRewards, "AFK Rewards", "Chest/IdleFull", afkReward),
        (Unlocks.Artifacts, "Artifact", "Icon/Item/MoonCrown", inventoryReward),
        (Unlocks.WildCards, "WildCard", "Icon/Item/WildCardEpic", inventoryReward),
        (Unlocks.CardReroll, "Reroll card", "Icon/Item/CurrencyReroll", inventoryReward),
        (Unlocks.DoubleSpeed, "X2 Battle Speed", "Icon/UI/FastForward", battleReward),
    ];

    void CheckReward()
    {
        var game = GameManager.Instance;
        paginationHolder.SetUnlockToggle(MenuPage.EventsIndex, Player.StageCount >= Unlocks.Events);
        (haveReward, var packs, var cards) = game.CheckBattleReward();

        // A reward's experience checks the level as it lands; without one, a level reached but not hailed when the game
        // last closed is hailed now.
        if (!haveReward)
        {
            CheckLevelUp();
            return;
        }

        Hub.OnOpenUIViewData?.Invoke(nameof(ViewReward), false, packs);
        if (Hub.SelectedGameMode is GameMode.Campaign or GameMode.Tutorial)
        {
            if (cards.Any())
            {
                Hub.OnOpenUIViewData?.Invoke(nameof(ViewUnlockCard), false, cards);
                menuPages[MenuPage.HeroesIndex].OnReLoadData();
            }

            CheckUnLockContent(Player.Battle);
            CheckLinkAccount().Forget();
        }

        if (haveReward && game.GameMode == GameMode.DailyChallenge && game.IsDisplayRateUs)
            Hub.OnOpenUIView?.Invoke(nameof(ViewRateUs), false);
    }

    /// <summary>Announces the features that a stage's first clear has just opened.</summary>
    void CheckUnLockContent(PlayerBattle battle)
    {
        var opened = Array.FindAll(Features, feature => feature.Stages == Player.StageCount);
        if (opened.Length == 0 || battle.campaignModeData.GetStageInfo().HardMode != 1)
            return;
        Hub.OnOpenFeaturePanel?.Invoke(
            opened.Select(feature => feature.Name),
            opened.Select(feature => Resources.Sprite("SpriteAsset/" + feature.Icon)!),
            opened.Select(feature => feature.Target));
        haveReward = false;
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task CheckLinkAccount()
    {
        const string Key = SaveKeys.LastCampaignLevelRemider;
        var dueAt = Saves.KeyExists(Key) ? Saves.Load(Key, 0) + StagesBetweenReminders : FirstReminderStage;
        if (LoginManager.AuthType is not (AuthType.Anonymous or AuthType.AndroidDevice) || Player.StageCount < dueAt)
            return;

        Saves.Save(Key, Player.StageCount);
        await Wait.Until(() => Frontend.NoneWaitingView, Lifetime);
        await Wait.Seconds(0.5f, Lifetime);

        // The page is about to go, and nobody would be left to hear how the link went.
        if (SceneController.IsOnBattle)
            return;
        Hub.OpenDialogPanel(
            "Don't lose your progress!", "Link your account to save your progress and prevent data loss.",
            true, "Link Google", OnOpenLinkAccount, true, "Not Now", null);
    }

    static void OnOpenLinkAccount()
    {
        Hub.ActivateWaitingPanel(true);
        GameManager.Instance.OnManuallyAuthenticate();
    }

    static void OnLinkAccountCompleted(bool completed)
    {
        Hub.ActivateWaitingPanel(false);
        Hub.OpenHintPanel(completed ? "Link account success!" : "Link account error, try again later.");
    }
}
