namespace Brindlecap.Data;

/// <summary>
/// The damage or healing of a skill or a status effect: a flat part, and percentages of the health and the attack of whoever
/// uses it.
/// </summary>
public readonly record struct ScaledValue(float Flat, float HealthPercent, float AttackPercent)
{
    public float For(float health, float attack) => Flat + health * (HealthPercent / 100) + attack * (AttackPercent / 100);

    /// <summary>For a card at an upgrade level, with its stats taken by id: the last of a type counts, a missing one 0.</summary>
    public float For(int cardId, int level)
    {
        var stats = DataCenter.Instance.GetData<Card>(cardId).StatDatas;
        float At(StatType type) => stats.LastOrDefault(stat => stat.StatId == (int)type).GetValue(level);
        return For(At(StatType.HealthPoint), At(StatType.AttackDamage));
    }
}
