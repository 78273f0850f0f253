/*
 * Shows the day's results, rewards and price when the card is enabled, and leads a tap into the
 * daily challenge battle. A tap resumes a saved run at once; otherwise it opens the artifact view
 * if the player can take artifacts, or goes straight on with none. The choice comes back through
 * Hub.OnSelectedArtifact, and OnCompleteSelectedArtifact stores it and enters the battle. The
 * isOpen flag ties that shared event to this card's own tap.
 */
using Brindlecap.Data;
using Brindlecap.Game;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>The daily challenge's card: today's results, the reward, and the price of the next play.</summary>
public sealed partial class UIDailyChallengeEvent : UIEventMode
{
    const int ChallengesADay = 2;

    Label challengeText = null!;
    Label paymentText = null!;
    Label completeText = null!;
    Image[] winLoseIcons1 = [];
    Image[] winLoseIcons2 = [];
    UIItemReward[] uIItemRewards = [];

    /// <summary>This card is waiting for the artifact choice, which the campaign uses too.</summary>
    bool isOpen;

    static bool HasSavedRun => GameManager.Instance.CanResumeBattle(GameMode.DailyChallenge).canResume;

    /// <summary>
    /// A result above 0 shows the check, one below 0 the cross, and 0 hides both.
    /// </summary>
    public void LoadPlayTime((int First, int Second) results)
    {
        Mark(winLoseIcons1, results.First);
        Mark(winLoseIcons2, results.Second);

        static void Mark(Image[] icons, int result)
        {
            icons[0].SetActive(result > 0);
            icons[1].SetActive(result < 0);
        }
    }

    public void LoadRewards(int winTime)
    {
        // Zip stops at the shorter side, so a tile without a matching pack keeps what it showed
        // before.
        foreach (var (tile, pack) in uIItemRewards.Zip(GameHelpers.GetDailyChallengeReward(winTime, 0)))
            tile.Load(pack);
    }

    public void LoadPlayButton(int playTime, int winTime)
    {
        // With 2 plays and 1 win the day is still open, and the price below is worked out for
        // playTime 2.
        if (playTime >= ChallengesADay && winTime == ChallengesADay)
        {
            completeText.Text = "COMPLETED";
            paymentText.Text = "";
            challengeText.Text = "";
            SetActiveButton(false);
            return;
        }

        var diamonds = GameHelpers.GetDailyChallengeDiamondCost(playTime);
        var canPay = Player.CanPay(CurrencyId.Energy, GameHelpers.DailyChallengeEnergyCost)
            && (diamonds == 0 || Player.CanPay(CurrencyId.Diamond, diamonds));
        completeText.Text = "";
        challengeText.Text = "Challenge";
        paymentText.Text = TextPopupHelper.energyIcon + GameHelpers.DailyChallengeEnergyCost
            + (diamonds > 0 ? $"  {TextPopupHelper.diamondIcon}{diamonds}" : "");
        paymentText.Color = canPay || diamonds == 0 ? Color.White : Hub.darkRedColor;

        // A saved run has been paid for.
        SetActiveButton(canPay || HasSavedRun);
    }

    public bool CheckOpenArtifact() => Player.CanTakeArtifacts;

    public void OnCompleteSelectedArtifact(List<int>? artifactIds)
    {
        if (!isOpen || SceneController.IsOnBattle)
            return;
        Player.Battle.dailyChallengeModeData.selectedArtifacts = artifactIds ?? [];
        Enter(resume: false);
    }

    /// <summary>
    /// The subscription lasts until the card is destroyed, hidden or not, which is why
    /// OnDisable_Internal clears isOpen.
    /// </summary>
    protected override void OnAwake_Internal() => Hub.OnSelectedArtifact += OnCompleteSelectedArtifact;

    protected override void OnDestroy_Internal() => Hub.OnSelectedArtifact -= OnCompleteSelectedArtifact;

    protected override void OnEnable_Internal()
    {
        var today = Player.Battle.dailyChallengeModeData;
        LoadPlayTime(today.resultPlay);
        LoadRewards(today.WinCount);
        LoadPlayButton(today.PlayTime, today.WinCount);
    }

    protected override void OnDisable_Internal() => isOpen = false;

    protected override void OnClick()
    {
        if (SceneController.IsOnBattle)
            return;
        if (HasSavedRun)
        {
            Enter(resume: true);
            return;
        }

        SceneController.IsResumeBattle = false;
        // Set before either branch, because OnCompleteSelectedArtifact returns at once without it,
        // even when called directly with null.
        isOpen = true;
        if (CheckOpenArtifact())
            Hub.OnOpenUIView?.Invoke(nameof(ViewArtifactItem), true);
        else
            OnCompleteSelectedArtifact(null);
    }

    protected override void OnClickInfo() => Hub.OnOpenGameModeDetail?.Invoke(GameMode.DailyChallenge);

    static void Enter(bool resume)
    {
        // Set before the entrance call, so that whatever runs during the entrance finds the right
        // value.
        SceneController.IsResumeBattle = resume;
        SceneController.Instance.OnEntranceBattle(GameMode.DailyChallenge);
    }
}
