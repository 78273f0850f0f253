/*
 * Heals at each tick through TakeEffectDamage, where a positive amount restores health and a
 * negative one takes it.
 */
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>Healing at every tick.</summary>
public class HealEffect(EffectData data) : BaseEffect(data)
{
    protected override bool Repeats => true;

    protected override Node VisualAnchor => Points.HurtPoint;

    public override void SetDamage()
    {
        base.SetDamage();
        // A strength of 0.4 becomes 1, so the whole number shown is never 0.
        DamageValue = AtLeastOne(DamageValue);
    }

    protected override void Act()
    {
        // CheckCooldownInterval counts the half second to the next tick from here.
        lastFireTime = Clock.Time;
        holderUnit.TakeEffectDamage(sourceUnit.unitInfo, DamageValue);
        if (DamageValue > 0)
            ShowText(TextPopupHelper.GetHeal((int)DamageValue), Points.HealthBarPoint, Palette.greenHealthColor);
        else
            ShowText(TextPopupHelper.GetDamgeText((int)DamageValue), Points.HealthBarPoint, Color.White);
    }

    protected override void Undo() => RemoveVisual();
}
