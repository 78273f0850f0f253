/*
 * Slows its holder through a pace effect and a slower animation, and gives way to a running
 * freeze.
 */
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>Slows its holder's walk and attacks.</summary>
public class ChillEffect(EffectData data) : BaseEffect(data)
{
    const float AnimationSpeed = 0.75f;
    const float RenewedAnimationSpeed = 0.5f;

    bool IsFrozen => holderUnit.UnitEffect.HaveEffect(EffectType.Freeze);

    /// <summary>
    /// A renewed chill drops the animation from 0.75 to 0.5 and restarts the clock, so the
    /// prolonged duration counts from now.
    /// </summary>
    public override void UpdateEffect(EffectData newData, UnitEntity fromUnit)
    {
        if (IsFrozen)
            return;
        holderUnit.SetFreeze(RenewedAnimationSpeed);
        Prolong(newData);
        fireTime = Clock.Time + effectData.delay;
    }

    protected override void Act()
    {
        holderUnit.UnitStat.SetPaceEffect(this, lasts: true);
        holderUnit.SetFreeze(AnimationSpeed);
        ShowName(BuffTextType.Chill);
    }

    protected override void Undo()
    {
        holderUnit.UnitStat.SetPaceEffect(this, lasts: false);
        // A freeze that still runs keeps the animation stopped, so it must not be released here.
        if (!IsFrozen)
            holderUnit.UnFreeze();
    }
}
