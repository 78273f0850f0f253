namespace Brindlecap.Data;

/// <summary>The player's progress on every quest and achievement.</summary>
public class PlayerQuest : BasePlayerData
{
    const int StartingUnitCount = 3;

    /// <summary>Days counted since the last weekly reset.</summary>
    public int accumulatingDay;
    public List<PlayerQuestData> PlayerQuestDatas = [];

    static IEnumerable<BaseQuest> Goals =>
        DataCenter.Instance.GetDatas<Quest>().Concat<BaseQuest>(DataCenter.Instance.GetDatas<Achievement>());

    public override void SetNew(DateTime currentTime)
    {
        PlayerQuestDatas.Clear();
        foreach (var goal in Goals)
        {
            var countsStartingUnits = goal is { questValueType: QuestValueType.ObtainUnit }
                or { questValueType: QuestValueType.RarityObtainUnit, rarity: Rarity.Common };
            AddRow(goal).QuestValue = countsStartingUnits ? StartingUnitCount : 0;
        }
    }

    /// <summary>Takes another record's progress. Rows are matched against the game data whether or not it was revised.</summary>
    public void SetPlayerQuest(PlayerQuest playerQuest, bool isRevisedData) => SetData(playerQuest);

    public void DailyReset() => ResetRows(QuestType.Daily);

    public void WeeklyReset()
    {
        ResetRows(QuestType.Weekly);
        accumulatingDay = 0;
    }

    public PlayerQuestData? GetPlayerQuestData(int questID, QuestType questType) =>
        PlayerQuestDatas.Find(row => row.QuestId == questID && row.QuestType == questType);

    public bool CollectQuestReward(int questID, QuestType questType, int questLevel, int extraMine) =>
        CollectQuestReward(GetPlayerQuestData(questID, questType), questType, questLevel, extraMine);

    /// <summary>Marks a level as collected; a daily quest also adds its points to the day's progress bar.</summary>
    public bool CollectQuestReward(PlayerQuestData? playerQuestData, QuestType questType, int questLevel, int extraMine)
    {
        if (playerQuestData is null)
            return false;

        playerQuestData.ReceivedReward(questLevel);
        if (questType == QuestType.Daily)
            PlayerQuestDatas.Find(row => row.QuestValueType == QuestValueType.CollectDailyMine)?.QuestValue += extraMine;
        return true;
    }

    /// <summary>
    /// Keeps one row for each quest and achievement of the tables, with its counter from 0 up and no more levels received
    /// than the quest has. A row that the tables lack goes; one that they add is added by the repair.
    /// </summary>
    public override bool HoldToContent()
    {
        var goals = Goals.ToDictionary(goal => (goal.Id, goal.questType));
        var mended = Mend.Drop(PlayerQuestDatas, row => !goals.ContainsKey((row.QuestId, row.QuestType)))
            | Mend.DropRepeats(PlayerQuestDatas, row => (row.QuestId, row.QuestType))
            | Mend.Clamp(ref accumulatingDay, 0, int.MaxValue);
        foreach (var row in PlayerQuestDatas)
        {
            var goal = goals[(row.QuestId, row.QuestType)];
            var levels = goal.requireNumber.Length;
            mended |= Mend.Clamp(ref row.MaxLevel, 0, levels) | Mend.Clamp(ref row.QuestValue, 0, int.MaxValue);

            // A count of levels collected that the row cannot have tells nothing of what was collected: the row is read as
            // having collected none, rather than all, so that damage never withholds what its progress has reached.
            if (row.levelRewardReceived < 0 || row.levelRewardReceived > row.MaxLevel)
                (row.levelRewardReceived, row.ActiveType, mended) = (0, ActiveType.None, true);
            if (row.QuestValueType != goal.questValueType)
                (row.QuestValueType, mended) = (goal.questValueType, true);
        }

        return mended;
    }

    protected override void Repair()
    {
        PlayerQuestDatas.RemoveAll(row => !Goals.Any(goal => goal.Id == row.QuestId && goal.questType == row.QuestType));
        foreach (var goal in Goals)
        {
            var row = GetPlayerQuestData(goal.Id, goal.questType) ?? AddRow(goal);

            // A finished quest opens again when the data adds levels to it.
            if (row.MaxLevel < goal.requireNumber.Length)
            {
                row.MaxLevel = goal.requireNumber.Length;
                row.ActiveType = ActiveType.None;
            }
        }
    }

    PlayerQuestData AddRow(BaseQuest goal)
    {
        var row = new PlayerQuestData(goal.Id, goal.questType, goal.questValueType, goal.requireNumber.Length, ActiveType.None);
        PlayerQuestDatas.Add(row);
        return row;
    }

    void ResetRows(QuestType questType)
    {
        foreach (var row in PlayerQuestDatas.Where(row => row.QuestType == questType))
            row.Reset();
    }
}
