/*
 * Adds DamageValue to the holder's attack as a flat modifier; with no Undo, removing the effect
 * takes nothing back.
 */
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Raises its holder's attack for good.</summary>
public class AttackDamageEffect(EffectData data) : BaseEffect(data)
{
    protected override bool Repeats => true;

    protected override void Act() =>
        holderUnit.UnitStat.UpdateStatModifierInstantly(StatType.AttackDamage, ModifierType.Flat, DamageValue, true);
}
