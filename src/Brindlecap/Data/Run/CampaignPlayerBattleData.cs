using System.Text.Json;

namespace Brindlecap.Data;

/// <summary>A run of a campaign stage.</summary>
public class CampaignPlayerBattleData : PlayerBattleData
{
    const int StartMeat = 3;

    public int ChaperId;
    public int StageId;

    /// <summary>The index of the wave being played, which is also the number of waves cleared.</summary>
    public int CurrentWave;

    /// <summary>The stage's best wave when the run began; above Normal, all of its waves.</summary>
    public int lastMaxWave;
    public int GetTotalWave;
    public int HardMode;

    /// <summary>One <see cref="WaveType"/> for each wave.</summary>
    public List<int> WaveTypeList = [];
    public int BaseStageReward = 5;

    // The first chapter teaches the basics: it has neither buffs nor free cards.
    bool HasExtras => ChaperId != 0;

    public override void SetPlayerBattleData() => StartRun(StartMeat);

    public void SetBattleData(int chapter, int stage, int hardMode, int maxWave)
    {
        var stageData = DataCenter.Instance.GetData<ChapterData>(chapter).StageDatas[stage];
        ChaperId = chapter;
        StageId = stage;
        BaseStageReward = stageData.reward;
        GetTotalWave = stageData.normalModeDatas.Length;
        HardMode = hardMode;
        CurrentWave = 0;
        lastMaxWave = hardMode == 0 ? maxWave : GetTotalWave;
        WaveTypeList = [.. stageData.normalModeDatas.Select(TypeOfWave)];
    }

    /// <summary>
    /// Keeps a run of a stage that the chapter table has, at one of its waves or at the end of its last, with the stage's
    /// own reward.
    /// </summary>
    public override bool HoldToContent()
    {
        var stage = Mend.Stage(ChaperId, StageId)
            ?? throw new JsonException($"Stage {StageId + 1} of chapter {ChaperId + 1} is impossible.");
        RequireWave(CurrentWave, GetTotalWave);
        if (GetTotalWave != stage.normalModeDatas.Length)
            throw new JsonException($"A stage of {stage.normalModeDatas.Length} waves cannot have {GetTotalWave}.");
        var mended = base.HoldToContent() | Mend.Clamp(ref HardMode, 0, Mend.TopHardMode)
            | Mend.Clamp(ref lastMaxWave, 0, GetTotalWave);

        // The marks follow from the stage, and only mark the bar.
        WaveTypeList = [.. stage.normalModeDatas.Select(TypeOfWave)];
        if (BaseStageReward != stage.reward)
            (BaseStageReward, mended) = (stage.reward, true);
        return mended;
    }

    public void UpdateWaveEnding()
    {
        HaveFreeCard = HasExtras && EarnsFreeCard(CurrentWave);
        CurrentWave++;
    }

    /// <summary>Passes the run's result on to the campaign's progress.</summary>
    public void UpdateEndStage(CampaignModeData campaignModeData, out bool newChapter)
    {
        newChapter = false;
        var stage = campaignModeData.GetStageInfo();
        if (CurrentWave < GetTotalWave)
        {
            stage.maxWave = Math.Max(stage.maxWave, CurrentWave);
            stage.CurrentWave = 0;
            return;
        }

        var totalStage = DataCenter.Instance.GetData<ChapterData>(ChaperId).StageDatas.Length;
        stage.maxWave = CurrentWave;
        campaignModeData.UpdateStage(totalStage);
        if (StageId + 1 == totalStage)
            campaignModeData.UpdateChapter(ChaperId + 1, out newChapter);
    }

    int TypeOfWave(WaveData wave, int index)
    {
        if (index == GetTotalWave - 1 || wave.unitDatas.Any(unit => unit.isBoss))
            return WaveType.Boss;
        if (HasExtras && IsBuffWave(index))
            return WaveType.Buff;
        return wave.unitDatas.Any(unit => unit.itemPack?.number > 0) ? WaveType.Item : WaveType.Normal;
    }
}
