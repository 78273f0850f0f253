namespace Brindlecap.Data;

/// <summary>The kinds of status effect.</summary>
public enum EffectType
{
    Stun,
    Slow,
    Burn,
    Poison,
    Heal,
    Freeze,
    Shield,
    Chill,
    KnockUp,
    Taunt,
    Health,
    AttackDamage,
    AttackSpeed,
    Tie,
}
