namespace Brindlecap.Data;

/// <summary>One level of a quest as its row shows it and hands it in.</summary>
public struct QuestReward
{
    public int questId;
    public QuestType questType;
    public int questValue;
    public int questLevel;
    public int requiredValue;
    public ActiveType ActiveType;
    public string Description;
    public ItemPackData itemPackData;
}
