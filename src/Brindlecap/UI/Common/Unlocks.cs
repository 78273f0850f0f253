namespace Brindlecap.UI;

/// <summary>How many campaign stages the player must have reached for each feature to open.</summary>
public static class Unlocks
{
    public const int BattlePass = 4;
    public const int IdleRewards = 4;
    public const int Events = 7;
    public const int Artifacts = 8;
    public const int WildCards = 9;
    public const int CardReroll = 10;
    public const int DoubleSpeed = 11;
}
