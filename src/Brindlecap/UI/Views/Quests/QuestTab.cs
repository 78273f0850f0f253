using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>One tab of the quest view: its toggle, its badge and a row for each unlocked quest.</summary>
public sealed class QuestTab : Component
{
    const int InitialRows = 5;
    const float RowMargin = 16;

    UICollectQuest rowPattern = null!;
    UIElementCache<UICollectQuest>? rows;
    ScrollView scroll = null!;
    Label toggleText = null!;
    Node notice = null!;

    public required QuestType Type { get; init; }
    public required string Title { get; init; }
    public required Toggle Toggle { get; init; }

    public bool CanCollect { get; private set; }

    /// <summary>The daily points quest has a bar of its own in place of a row.</summary>
    IEnumerable<BaseQuest> Records => Type == QuestType.Achivement
        ? DataCenter.Instance.GetDatas<Achievement>()
        : DataCenter.Instance.GetDatas<Quest>().Where(quest =>
            quest.questType == Type && !(Type == QuestType.Daily && quest.questValueType == QuestValueType.CollectDailyMine));

    List<UICollectQuest> LoadedRows => [.. rows?.Where(row => row.Node.ActiveSelf) ?? []];

    /// <param name="head">Stays put above the rows.</param>
    public static QuestTab Create(QuestType type, string caption, string title, Action<bool> onToggled, SceneObject head)
    {
        var tab = new QuestTab { Type = type, Title = title, Toggle = Kit.Tab(caption) };
        tab.toggleText = tab.Toggle.Node.GetInChildren<Label>()!;
        tab.Toggle.Holding(Kit.Badge().As(out tab.notice)).Changed += onToggled;

        var width = head.Node.Width - 2 * RowMargin;
        tab.rowPattern = Template.Prototype(() => UICollectQuest.Create(width));
        tab.scroll = Kit.Scroll(Kit.Column(10, tab.rowPattern).Padded(new Edges(0, 12))).Stretch(6);
        return tab.On(new Node($"{caption}Quests",
            head.At(Anchor.Top),
            Kit.Well(tab.scroll).Stretch(new Edges(0, head.Node.Height + 12, 0, 0))).Stretch());
    }

    /// <summary>Fills the rows, with those to be claimed first and the finished ones last.</summary>
    public void Load()
    {
        rows ??= new(rowPattern, InitialRows);
        // A loop: LINQ's selections into a struct are compiled the first time the page opens, which stalls that frame.
        List<QuestReward> described = [];
        foreach (var record in Records)
        {
            if (record.isAvailable && record.unlockLevel <= Player.Profile.Level)
                described.Add(Describe(record));
        }

        var quests = described.OrderBy(quest => quest.CanCollect ? 0 : quest.ActiveType == ActiveType.Done ? 2 : 1).ToList();
        rows.Fill(quests, (row, quest) => row.Load(quest));
        CanCollect = quests.Exists(quest => quest.CanCollect);
        notice.SetActive(CanCollect);
    }

    public void LoadUI() => LoadedRows.ForEach(row => row.LoadUI());

    /// <summary>Also runs the progress bars up.</summary>
    public void ReloadUI() => LoadedRows.ForEach(row => row.ReLoadUI());

    public void SetShown(bool isShown)
    {
        Node.SetActive(isShown);
        scroll.Offset = 0;
        SetToggleText(isShown);
    }

    void SetToggleText(bool isShown) => toggleText.Color = isShown ? Color.White : UIManager.Instance.darkWhiteColor;

    static QuestReward Describe(BaseQuest record)
    {
        var progress = Player.Quests.GetPlayerQuestData(record.Id, record.questType)!;
        var level = progress.levelRewardReceived;
        var prize = record is Quest quest
            ? quest.GetReward(level, Player.Profile.Level, 0)
            : ((Achievement)record).GetRewardData(level);
        var reward = new QuestReward();
        reward.SetQuest(
            record.Id, record.GetDescription(0), record.questType, progress.QuestValue, level, record.GetRequireNumber(level),
            progress.ActiveType, prize);
        return reward;
    }
}
