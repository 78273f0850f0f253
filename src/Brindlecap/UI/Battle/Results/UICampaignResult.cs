/*
 * Fills the shared stage result from a campaign run. LoadData supplies the title, the wave numbers
 * and the end reward, and LoadResult reveals the stage's rewards. Once the buttons open,
 * GuideToClaim waits briefly and asks the tutorial checker to point a hand at the normal claim
 * button. OnClaim closes that lesson before it grants the reward.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>The result of a campaign stage. The first time, it shows the player how to claim.</summary>
public sealed class UICampaignResult : UIStageResult
{
    const int ClaimDialog = 4;

    UITutorialChecker tutorialChecker = null!;

    /// <summary>
    /// The cast throws if the battle's data belongs to another mode, so this panel fits campaign
    /// battles only.
    /// </summary>
    CampaignPlayerBattleData Run => (CampaignPlayerBattleData)GamePlay.playerBattleData;

    public static UICampaignResult Create()
    {
        var panel = Create<UICampaignResult>();
        panel.tutorialChecker = new UITutorialChecker { textHand = new Node("TextHand").At(0, -760) }.On(panel);
        // The checker only refers to the hand; this line puts it into the panel's tree, where it
        // can be drawn.
        return panel.Holding(panel.tutorialChecker.textHand);
    }

    public void OnTutorialClick() => UITutorial.Advance();

    protected override void LoadData()
    {
        var chapter = DataCenter.Instance.GetData<ChapterData>(Run.ChaperId);
        // Both ids count from 0, so chapter 0 and stage 2 read as "1.3", followed by the chapter's
        // name in the player's language.
        displayName = $"{Run.ChaperId + 1}.{Run.StageId + 1} {chapter.GetDisplayName(Player.Language)}";
        currentWave = Run.CurrentWave;
        lastMaxWave = Run.lastMaxWave;
        totalWave = Run.GetTotalWave;
        extraEndReward = Run.extraReward;
        BattleHelper.GetEndStageCampaignReward(Run.HardMode, Run.CurrentWave, Run.BaseStageReward, out endReward);
    }

    protected override Task LoadResult() =>
        RevealRewards(GameHelpers.GetCampaignReward(Run.ChaperId, Run.StageId, Run.HardMode, Run.CurrentWave));

    protected override void OpeningButtonGroup()
    {
        base.OpeningButtonGroup();
        // Not awaited, so the buttons can be used at once and a claim may come before the hand
        // does.
        GuideToClaim().Forget();
    }

    protected override void OnClaim(bool doubleReward, Node claimButton)
    {
        // Moves the tutorial on first, so that a hand already on the button is dealt with before
        // the claim.
        OnTutorialClick();

        // A player who claims before the hand appears has learnt the lesson; a hand on the spent button would never go away.
        GameManager.Instance.SetCompleteTutorial(TutorialCheckType.BackHome);
        GrantClaim(doubleReward, claimButton);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task GuideToClaim()
    {
        await Wait.Seconds(0.2, Lifetime);
        tutorialChecker.External_LoadTutorial(
            TutorialCheckType.BackHome, [new(TutorialType.HandGuide, ClaimDialog, normalClaim, tutorialChecker.textHand)]);
    }
}
