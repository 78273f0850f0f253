/*
 * Turns a chapter's data and the player's stage records into the state of its markers, pointer and
 * greyscale. Load runs for each chapter that the cell is to show: LoadStage pairs stages with
 * records and hands each marker its StageInfo, then LoadChaperIcon sets the picture and the lock.
 * Between loads, OnSelectStage reaches SetSelection, which moves or hides the pointer.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A chapter's island, with a marker for each of its stages.</summary>
public sealed partial class UIChapterInfo : ListCell
{
    const int Markers = 5;

    Image mapIcon = null!;
    Image banner = null!;
    Label chapterName = null!;
    Label chapterNumber = null!;
    UIStage[] uIStages = [];
    Node? selectedStageObject;
    Greyscale uIEffect = null!;
    int chapterId;
    int totalStage;
    bool isLockChapter;

    /// <summary>
    /// Surplus markers may keep the StageInfo of an earlier chapter, so reads must stop at
    /// totalStage.
    /// </summary>
    IEnumerable<UIStage> MarkersInUse => uIStages.Take(totalStage);

    public void Load(int chapterId)
    {
        // Set first, since LoadStage, WithProgress and Mark compare with it; LoadStage in turn
        // must precede LoadChaperIcon, which applies isLockChapter.
        this.chapterId = chapterId;
        var chapter = DataCenter.Instance.GetData<ChapterData>(chapterId);
        LoadStage(chapter.StageDatas, chapter.stagePositions);
        LoadChaperIcon(chapter.groundName);
        chapterName.Text = chapter.GetDisplayName(Player.Language);
        chapterNumber.Text = TextPopupHelper.chapter + (chapterId + 1);
    }

    public void LoadStage(StageData[] stages, StagePosition[] positions)
    {
        var records = Player.Battle.campaignModeData.stageInfos;
        var first = records.FindIndex(record => record.ChapterId == chapterId);
        // Counts on records in chapter order, with at least one present: if the last belongs to
        // chapter 2, chapter 3 is locked.
        isLockChapter = records[^1].ChapterId < chapterId;
        totalStage = stages.Length;
        foreach (var (i, marker) in uIStages.Index())
        {
            marker.SetActive(i < totalStage && i < positions.Length);
            if (i >= totalStage)
                continue;
            // The index is the stage's place among all records, which counts on a chapter's
            // records lying together in stage order: with the first at 10, stage 3 is record 13.
            // With none found, first is -1 and no record is looked up below.
            var stage = new StageInfo { parentId = chapterId, id = i, index = Math.Max(first, 0) + i };
            marker.stageInfo = first >= 0 && stage.index < records.Count ? WithProgress(stage, records) : stage;
            marker.Load(marker.stageInfo.hardMode);
            if (i < positions.Length)
                marker.SetPosition(positions[i]);
        }

        Mark(UIManager.Instance.SelectStage.chapterId, UIManager.Instance.SelectStage.stageId);
    }

    /// <summary>Past the first chapter, a stage's harder modes wait until the stage before it is a difficulty ahead.</summary>
    public static bool CheckUnLockState(PlayerStageData? previous, PlayerStageData current, int previousWaves)
    {
        if (previous is null || previous.ChapterId == 0 || current.ChapterId == 0)
            return current.Unlock;
        var previousIsInsane = (HardMode)previous.HardMode == HardMode.Insane;
        // Say the previous stage is on Insane and has 20 waves: at maxWave 20 it opens both Hard
        // and Insane here, at 19 only Hard.
        return (HardMode)current.HardMode switch
        {
            HardMode.Insane => previousIsInsane && previous.maxWave == previousWaves,
            HardMode.Hard => previousIsInsane,
            _ => current.Unlock,
        };
    }

    public void LoadChaperIcon(string groundName)
    {
        OrrinUtils.SetSprite(mapIcon, AddressableManager.ResourceLoadSync<Sprite>("SpriteAsset/Lands/" + groundName));
        SetChapterState();
    }

    public void SetChapterState() => uIEffect.Enabled = isLockChapter;

    /// <summary>The furthest stage that can be played; a locked one when there is none.</summary>
    public StageInfo GetUnlockStage()
    {
        // A loop, as LINQ's selections into a struct are compiled the first time the map opens.
        var furthest = default(StageInfo);
        // Later markers overwrite earlier ones, so the last unlocked stage wins, even past a
        // locked one.
        foreach (var marker in MarkersInUse)
        {
            if (marker.stageInfo.unlock)
                furthest = marker.stageInfo;
        }

        return furthest;
    }

    public void SetSelection(StageInfo stage) => Mark(stage.parentId, stage.id);

    protected override void OnCreated() => this.Hook(() => ref UIManager.Instance.OnSelectStage, SetSelection);

    static int WavesOf(PlayerStageData? record) => record is null
        ? 0
        : DataCenter.Instance.GetData<ChapterData>(record.ChapterId).StageDatas.ElementAtOrDefault(record.StageId)
            ?.normalModeDatas.Length ?? 0;

    StageInfo WithProgress(StageInfo stage, List<PlayerStageData> records)
    {
        // The previous record may be the last stage of the chapter before; for the very first
        // record, ElementAtOrDefault(-1) gives null.
        var (current, previous) = (records[stage.index], records.ElementAtOrDefault(stage.index - 1));
        return stage with
        {
            hardMode = current.HardMode,
            unlock = CheckUnLockState(previous, current, WavesOf(previous)),
            isLimit = chapterId == 0
                ? current.HardMode > 0
                : current.HardMode >= (int)HardMode.Insane && current.maxWave >= WavesOf(current),
        };
    }

    void Mark(int chapter, int stage)
    {
        if (selectedStageObject is null)
            return;
        // A selection in another chapter, or a stage out of range, gives null and hides the
        // pointer.
        var marker = chapter == chapterId ? MarkersInUse.ElementAtOrDefault(stage) : null;
        selectedStageObject.SetActive(marker is not null);
        marker?.SetSelectedPosition(selectedStageObject);
    }

    /// <summary>The chapter's ribbon and number, on the canvas.</summary>
    public Rect BannerRect => banner.Node.WorldRect;

    public void ShowBanner(bool isShown) => banner.SetActive(isShown);
}
