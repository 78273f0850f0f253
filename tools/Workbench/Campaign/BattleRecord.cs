namespace Brindlecap.Workbench;

/// <summary>One battle of the bot's. Days and sittings count from 1 through the run, chapters and stages from 0.</summary>
public sealed record BattleRecord(int Seed, int Day, int Sitting, GameMode Mode, int Chapter, int Stage, HardMode Difficulty)
{
    public bool Won { get; set; }

    /// <summary>The stage is the last of its chapter.</summary>
    public bool IsFinale { get; init; }

    /// <summary>The mean upgrade level of the player's own deck.</summary>
    public double DeckLevel { get; init; }

    public List<FightRecord> Fights { get; init; } = [];

    /// <summary>By the name of the hero.</summary>
    public Dictionary<string, HeroRecord> Heroes { get; init; } = [];

    public bool IsStage => Mode != GameMode.DailyChallenge;

    public bool IsProgress => IsStage && Difficulty == HardMode.Normal;
}

/// <summary>One fight of a battle.</summary>
/// <param name="Margin">The winner's share of health left: positive when the heroes won.</param>
public sealed record FightRecord(int Wave, double Seconds, double Margin, int Skills, bool TimedOut);

/// <summary>What the copies of one hero did in a battle.</summary>
/// <param name="Meat">The price of the copies on the board, summed over the fights.</param>
public readonly record struct HeroRecord(int Meat, double Dealt, double Taken)
{
    public static HeroRecord operator +(HeroRecord a, HeroRecord b) =>
        new(a.Meat + b.Meat, a.Dealt + b.Dealt, a.Taken + b.Taken);
}
