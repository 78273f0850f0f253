/*
 * Adds a flat amount to the holder's health stat with a sound, and has no Undo to take it back.
 */
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Raises its holder's health and maximum health for good.</summary>
public class HealthEffect(EffectData data) : BaseEffect(data)
{
    const int Sound = 9;

    protected override bool Repeats => true;

    public override void SetDamage()
    {
        base.SetDamage();
        // Lifts a strength such as 0.3 to 1.
        DamageValue = AtLeastOne(DamageValue);
    }

    protected override void Act()
    {
        holderUnit.UnitStat.UpdateStatModifierInstantly(StatType.HealthPoint, ModifierType.Flat, DamageValue, true);
        PlayEffectSound(Sound);
    }
}
