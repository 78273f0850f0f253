/*
 * Fills the shared stage result from a daily challenge run: LoadData supplies the title, waves and
 * end reward, LoadResult reveals the rewards, and a claim is granted with no tutorial step.
 */
using Brindlecap.Battle;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>The result of the daily challenge, which keeps no best to beat.</summary>
public sealed class UIDailyChallengeResult : UIStageResult
{
    DailyChallengePlayerBattleData Run => (DailyChallengePlayerBattleData)GamePlay.playerBattleData;

    protected override void LoadData()
    {
        displayName = "Zorad Irova";
        currentWave = Run.CurrentWave;
        // The same number as the current wave: a run that ends at 7 gives 7 for both, so neither
        // exceeds the other.
        lastMaxWave = Run.CurrentWave;
        totalWave = Run.GetTotalWave;
        extraEndReward = Run.extraReward;
        BattleHelper.GetEndDailyChallengeReward(Run.HardMode, Run.CurrentWave, Run.BaseStageReward, out endReward);
    }

    protected override Task LoadResult() => RevealRewards(GameHelpers.GetDailyChallengeReward(Run.HardMode, Run.CurrentWave));

    protected override void OnClaim(bool doubleReward, Node claimButton) => GrantClaim(doubleReward, claimButton);
}
