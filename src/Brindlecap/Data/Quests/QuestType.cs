namespace Brindlecap.Data;

/// <summary>The list that a quest belongs to, and so the reset that clears it.</summary>
public enum QuestType
{
    Daily,
    Achivement,
    Weekly,
}
