/*
 * Hurts the holder at each tick through the base's DealDamage and shows the strength as burn text.
 */
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>Damage at every tick.</summary>
public class BurnEffect(EffectData data) : BaseEffect(data)
{
    protected override bool Repeats => true;

    protected override Node VisualAnchor => Points.HurtPoint;

    public override void UpdateEffect(EffectData newData, UnitEntity fromUnit) => Refresh(newData);

    protected override void Act()
    {
        // Starts the next half-second wait; without it CheckCooldownInterval would pass at every
        // call.
        lastFireTime = Clock.Time;
        DealDamage();
        ShowText(TextPopupHelper.GetDamageBurn(-DamageValue), Points.HurtPoint, Palette.redColor);
    }

    protected override void Undo() => RemoveVisual();
}
