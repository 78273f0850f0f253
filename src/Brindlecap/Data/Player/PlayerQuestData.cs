/*
 * Tracks one quest's counter and its collected reward levels; collecting the last level turns the
 * row Done, and UpdateQuest then leaves the counter alone until ActiveType is set back.
 */
using Brindlecap.Core;

namespace Brindlecap.Data;

public enum ActiveType { None, Actived, Done }

/// <summary>The player's progress on one quest or achievement.</summary>
public class PlayerQuestData(int questID, QuestType questType, QuestValueType questValueType, int maxLevel, ActiveType activeType)
    : BaseModel
{
    public int QuestId = questID;
    public QuestType QuestType = questType;
    public QuestValueType QuestValueType = questValueType;
    public int QuestValue;

    /// <summary>The levels collected so far, which is also the index of the next one.</summary>
    public int levelRewardReceived;
    public ActiveType ActiveType = activeType;
    public int MaxLevel = maxLevel;

    public PlayerQuestData() : this(0, default, default, 0, default) { }

    public void UpdateQuest(int value)
    {
        if (ActiveType != ActiveType.Done)
            QuestValue = DataUtils.AddClamped(QuestValue, value);
    }

    public void Reset()
    {
        QuestValue = 0;
        levelRewardReceived = 0;
        ActiveType = ActiveType.None;
    }

    public void ReceivedReward(int level)
    {
        // Levels count from 0: with MaxLevel 3, collecting level 1 stores 2, and collecting level
        // 2 stores 3, which marks the row Done. A level of 3 or more leaves the count as it is.
        if (level < MaxLevel)
            levelRewardReceived = level + 1;
        if (levelRewardReceived >= MaxLevel)
            ActiveType = ActiveType.Done;
    }
}
