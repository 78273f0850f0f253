/*
 * Renews the tint and hurts the holder at each tick; removal clears the tint and the visual.
 */
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>Damage at every tick, and a purple tint.</summary>
public class PoisonEffect(EffectData data) : BaseEffect(data)
{
    protected override bool Repeats => true;

    protected override Node VisualAnchor => Points.HurtPoint;

    public override void UpdateEffect(EffectData newData, UnitEntity fromUnit)
    {
        holderUnit.SetPoision(true);
        Refresh(newData);
    }

    protected override void Act()
    {
        // The half second to the next tick is measured from here.
        lastFireTime = Clock.Time;
        holderUnit.SetPoision(true);
        DealDamage();
        // The text leaves out the absorption that DealDamage applies: a strength of 12.7 is passed
        // as -12.
        ShowText(TextPopupHelper.GetDamgeText((int)-DamageValue), Points.HurtPoint, Palette.purpleEpicColor);
    }

    protected override void Undo()
    {
        holderUnit.SetPoision(false);
        RemoveVisual();
    }
}
