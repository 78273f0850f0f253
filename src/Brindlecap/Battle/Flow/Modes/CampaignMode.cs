using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>The selected stage of the campaign, at its difficulty, with the player's deck and artifacts.</summary>
public sealed class CampaignMode() : StageMode(GameMode.Campaign)
{
    public override Task InitGamePlayData()
    {
        OpenRun(battleController.IsResumeBattle);
        CheckBuffMode();
        CheckStatBuffFromDeck();
        TakeArtifacts(Campaign.selectedArtifacts);

        // The entry is paid, so from this frame on there must be a run to come back to.
        SaveStage();
        Game.OnBattleBegun();
        return Task.CompletedTask;
    }

    public override void EndGame()
    {
        if (CurrentWave < TotalWaves)
            EventTrackingManager.AnalyticsLoseStage(Run.ChaperId, Run.StageId, CurrentWave, Run.HardMode);
        else
            EventTrackingManager.AnalyticsWinStage(Run.ChaperId, Run.StageId, Run.HardMode);
        Campaign.ClearArtifacts();
        base.EndGame();
    }

    protected override int ExtraReward()
    {
        BattleHelper.GetEndStageExtraReward(CurrentWave, Run.BaseStageReward, out var gold, Run.HardMode);
        return gold;
    }

    [Template(Folder + "CampaignController")]
    internal static Node Build(CampaignMode mode) =>
        mode.CreateManagers().With(mode.artifactBuffManager = new ArtifactBuffManager());
}
