namespace Brindlecap.Data;

/// <summary>A unit's stats, in the order in which cards list them.</summary>
public enum StatType
{
    HealthPoint,
    AttackDamage,
    AttackSpeed,
    MoveSpeed,
    AttackRange,
    Critical,
    SkillCooldown,
    LifeSteal,
    AbsordDamage,
}
