namespace Brindlecap.Data;

/// <summary>
/// One level of a quest as its row shows it and hands it in. A class: the quests page sorts and lists them, and those
/// generic methods over a struct would be compiled as the page opens.
/// </summary>
public sealed class QuestReward
{
    public int questId;
    public QuestType questType;
    public int questValue;
    public int questLevel;
    public int requiredValue;
    public ActiveType ActiveType;
    public string Description = "";
    public ItemPackData itemPackData;

    public bool CanCollect => questValue >= requiredValue && ActiveType != ActiveType.Done;

    public float GetProgress => questValue == 0 ? 0 : (float)questValue / requiredValue;

    public string GetProgressText => $"{questValue}/{requiredValue}";

    /// <summary>Progress beyond the requirement is cut off.</summary>
    public void SetQuest(
        int id, string description, QuestType type, int value, int level, int required, ActiveType state, ItemPackData reward)
    {
        questId = id;
        Description = description;
        questType = type;
        questLevel = level;
        questValue = Math.Min(value, required);
        requiredValue = required;
        ActiveType = state;
        itemPackData = reward;
    }
}
