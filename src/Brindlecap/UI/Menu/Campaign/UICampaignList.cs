using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>The campaign's chapters as a column of islands, the last on top.</summary>
public sealed class UICampaignList : Component, IListSource
{
    const float CellHeight = 1050;
    const float ViewOffset = 0.1f;
    const float GlideTime = 0.5f;

    RecyclingList scroller = null!;
    UIChapterInfo chapterCellView = null!;
    List<int> chapterList = [];

    /// <summary>The cell to which the list last scrolled.</summary>
    int lastChapter;

    public static UICampaignList Create()
    {
        var list = new UICampaignList();
        return list.On(new Node("Chapters",
            Kit.List().Do(scroller => scroller.Padding = (180, 560)).As(out list.scroller),
            Template.Prototype(UIChapterInfo.Create).As(out list.chapterCellView)).Stretch());
    }

    public void Initialize()
    {
        // A loop: LINQ's selections into a struct are compiled the first time the map opens, which stalls that frame.
        chapterList = [];
        foreach (var chapter in DataCenter.Instance.GetDatas<ChapterData>())
        {
            if (chapter.isAvailable)
                chapterList.Add(chapter.Id);
        }

        chapterList.Reverse();
        scroller.Source = this;
        lastChapter = GetDataIndex(GameManager.Instance.GetSelectChapter());
    }

    public void Deinitialize() => scroller.Source = null;

    /// <summary>Goes to the current chapter, gliding if it has changed, and selects its furthest open stage.</summary>
    public void OnOpen()
    {
        var target = GetDataIndex(UIManager.Instance.GetCurrentChapter());
        scroller.Reload();
        scroller.JumpTo(lastChapter, ViewOffset);
        scroller.JumpTo(target, ViewOffset, target == lastChapter ? 0 : GlideTime, () => SelectFurthestStage(target));
        lastChapter = target;
    }

    public int GetDataIndex(int chapterId) => chapterList.Count - 1 - chapterId;

    public int GetNumberOfCells(RecyclingList list) => chapterList.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => CellHeight;

    public ListCell GetCellView(RecyclingList list, int dataIndex) =>
        list.GetCell(chapterCellView).Do(cell => cell.Load(chapterList[dataIndex]));

    void SelectFurthestStage(int dataIndex)
    {
        if (IsLive && (scroller.CellAt(dataIndex) as UIChapterInfo)?.GetUnlockStage() is { unlock: true } stage)
            UIStage.Select(stage);
    }
}
