namespace Brindlecap.Data;

/// <summary>The kinds of battle. The names are part of save keys and template paths.</summary>
public enum GameMode
{
    Campaign,
    Arena,
    Tutorial,
    RollHeroes,
    DailyChallenge,
    EditorTest,
}
