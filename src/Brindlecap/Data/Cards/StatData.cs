namespace Brindlecap.Data;

/// <summary>A card's stat at level 0, and its growth in percent per upgrade level.</summary>
public struct StatData
{
    public int StatId;
    public float baseValue;
    public float levelUpRate;

    /// <summary>The stat at an upgrade level. Attack speed grows linearly, every other stat compounds.</summary>
    public readonly float GetValue(int level)
    {
        var levels = Math.Min(level, DataCenter.Instance.gameConfig.maxLevelUpCard);
        if (StatId == (int)StatType.AttackSpeed)
            return Math.Max(baseValue + baseValue * levelUpRate / 100 * levels, 0);

        var value = baseValue;
        for (var i = 0; i < levels; i++)
            value += value * levelUpRate / 100;
        return Math.Max(value, 0);
    }

    public readonly float GetLevelUpValue(int level) => GetValue(level) * levelUpRate / 100;

    public readonly string GetStatData(int level) => $"{(baseValue > 0 ? baseValue : "")}+ {baseValue * levelUpRate / 100} ";
}
