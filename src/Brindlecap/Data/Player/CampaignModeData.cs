using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>The player's progress through the campaign.</summary>
public class CampaignModeData : BaseModel
{
    /// <summary>The index in <see cref="stageInfos"/> of the stage chosen to play.</summary>
    public int SelectStage;

    /// <summary>Whether the selected stage's clear reward is waiting to be granted.</summary>
    public bool GetReward;

    /// <summary>The difficulty at which the waiting reward was won.</summary>
    public HardMode RewardMode;

    /// <summary>The unlocked stages, in the order in which they were unlocked.</summary>
    public List<PlayerStageData> stageInfos = [];
    public List<int> selectedArtifacts = [];

    public void SetNew()
    {
        SelectStage = 0;
        stageInfos = [new PlayerStageData(0, 0)];
        selectedArtifacts = [];
    }

    public void ClearArtifacts() => selectedArtifacts.Clear();

    /// <summary>
    /// Keeps the stages that the chapter table has, each once, and their waves within the stage's; the selection follows
    /// its stage, or falls to the last one when that went. The entry for the chapter after the last one is the game's own:
    /// clearing the last stage appends it.
    /// </summary>
    /// <returns>Whether anything was impossible.</returns>
    public bool HoldToContent()
    {
        var chapters = DataCenter.Instance.GetDataCount<ChapterData>();
        var selected = stageInfos.ElementAtOrDefault(SelectStage);
        var mended = Mend.Drop(stageInfos, stage =>
                Mend.Stage(stage.ChapterId, stage.StageId) is null && (stage.ChapterId, stage.StageId) != (chapters, 0))
            | Mend.DropRepeats(stageInfos, stage => (stage.ChapterId, stage.StageId))
            | Mend.Drop(selectedArtifacts, id => !Mend.Has<Artifact>(id));
        foreach (var stage in stageInfos)
        {
            var waves = Mend.Waves(stage.ChapterId, stage.StageId);
            mended |= Mend.Clamp(ref stage.maxWave, 0, waves) | Mend.Clamp(ref stage.CurrentWave, 0, waves)
                | Mend.Clamp(ref stage.HardMode, 0, Mend.TopHardMode);
        }

        if (selected is not null)
        {
            var kept = stageInfos.FindIndex(stage => (stage.ChapterId, stage.StageId) == (selected.ChapterId, selected.StageId));
            SelectStage = kept >= 0 ? kept : stageInfos.Count - 1;
        }

        return mended;
    }

    public PlayerStageData GetStageInfo() => stageInfos[SelectStage];

    /// <summary>Records a win of the selected stage, in a chapter of <paramref name="totalStage"/> stages.</summary>
    public void UpdateStage(int totalStage)
    {
        if (stageInfos.ElementAtOrDefault(SelectStage) is not { } stage)
            return;

        RewardMode = (HardMode)stage.HardMode;
        var isFirstClear = RewardMode == HardMode.Normal;
        GetReward = isFirstClear || stage.ChapterId != 0;
        if (RewardMode < HardMode.Insane)
        {
            stage.HardMode++;
            stage.CurrentWave = 0;
            stage.maxWave = 0;
        }

        var next = stage.StageId + 1;
        if (isFirstClear && next < totalStage && !stageInfos.Exists(s => s.ChapterId == stage.ChapterId && s.StageId == next))
            stageInfos.Add(new PlayerStageData(stage.ChapterId, next));
    }

    /// <summary>Unlocks a chapter's first stage. After the last chapter this adds an entry that the data lacks.</summary>
    public void UpdateChapter(int chapterId, out bool newChapter)
    {
        newChapter = !stageInfos.Exists(stage => stage.ChapterId == chapterId);
        if (newChapter)
            stageInfos.Add(new PlayerStageData(chapterId, 0));
    }
}
