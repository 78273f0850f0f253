/*
 * Registers itself with the holder's stats as a pace effect when it acts, and withdraws that
 * registration when removed.
 */
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>Quickens its holder's attacks by the share in <see cref="EffectData.baseValue"/>.</summary>
public class AttackSpeedEffect(EffectData data) : BaseEffect(data)
{
    const float HasteOverrun = 0.2f;

    protected override Node VisualAnchor => Points.HealthBarPoint;

    /// <summary>
    /// A haste of 3 seconds asks for a visual of 3.2, not the base's 3.5.
    /// </summary>
    protected override float VisualSeconds => Duration + HasteOverrun;

    protected override void Act()
    {
        holderUnit.UnitStat.SetPaceEffect(this, lasts: true);
        ShowName(BuffTextType.AtkSpd);
    }

    protected override void Undo() => holderUnit.UnitStat.SetPaceEffect(this, lasts: false);
}
