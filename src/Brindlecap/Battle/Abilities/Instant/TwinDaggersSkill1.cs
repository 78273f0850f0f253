/*
 * Sends its strike through an overridden EmitDamgeSkill, which decides between a kill and the
 * ordinary damage of the base class. The choice thus also holds for other callers of that method.
 */
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>A strike that kills a badly wounded target outright, unless that is a boss.</summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true)]
public class TwinDaggersSkill1(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    const double KillBelowShare = 0.25;
    const double Overkill = 10;
    const float KillTextSize = 2.5f;

    public override void OnFire()
    {
        if (!targetAttack.IsLiving())
            return;
        base.OnFire();
        EmitDamgeSkill(targetAttack);
    }

    public override void EmitDamgeSkill(UnitEntity? target)
    {
        if (target is null || !IsTargetSkill(target))
            return;
        // The limit is strict: a normal unit at 0.24 of its health is killed, one at 0.25 takes
        // ordinary damage.
        if (target.UnitStat.HealthPercent < KillBelowShare && target.unitInfo.UnitType != UnitType.Boss)
            Execute(target);
        else
            base.EmitDamgeSkill(target);
    }

    void Execute(UnitEntity target)
    {
        // Only the text depends on effects being shown; the kill happens either way.
        if (Battle.ActiveEffectView)
        {
            var anchor = target.unitTransform.HealthBarPoint;
            Battle.GetPunchFloatingText(TextPopupHelper.GetInstantKill(), anchor, UIManager.Instance.redColor, KillTextSize);
        }

        // Damage is passed as a negative amount. Health 50 and armour 20 give -(50 + 20 + 10) =
        // -80, which exceeds both together.
        target.TakeDamge(Info, -(float)(target.UnitStat.Health + target.UnitStat.Armour + Overkill));
        // This path bypasses base.EmitDamgeSkill, so the hit is reported here.
        OnHitAttack(target);
    }
}
