/*
 * Sets the holder's armour to DamageValue, and back to 0 on removal.
 */
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>Armour for a while. A second shield replaces the first.</summary>
public class ShieldEffect(EffectData data) : BaseEffect(data)
{
    const float ShieldOverrun = 1.5f;

    protected override Node VisualAnchor => Points.HurtPoint;

    protected override float VisualSeconds => Duration + ShieldOverrun;

    public override void UpdateEffect(EffectData newData, UnitEntity fromUnit)
    {
        // ProcessEffect acts only while the count is 0, so this reset lets it set the armour again
        // below, at the strength first given.
        CountProcess = 0;
        Duration = newData.duration;
        if (!isActive)
            return;
        holderUnit.GetEffectObject(effectData.EffectId)?.ReleaseToPool();
        DisplayEffect();
        // Called directly rather than through OnProcess, so a renewed shield does not wait out the
        // effect's delay.
        ProcessEffect();
    }

    protected override void Act()
    {
        holderUnit.UnitStat.Armour = DamageValue;
        ShowText(TextPopupHelper.GetHeal((int)DamageValue), Points.HealthBarPoint, Palette.blueCommonColor);
    }

    protected override void Undo()
    {
        holderUnit.UnitStat.Armour = 0;
        RemoveVisual();
    }
}
