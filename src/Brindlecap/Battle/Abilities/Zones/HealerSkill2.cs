/*
 * Targets an ally chosen by health instead of the unit it is offered, then lays a lingering zone
 * on that ally's cell for each effect. Every tick of a zone comes back through OnUpdateTriger,
 * which passes the allies in reach to EmitDamgeSkill, overridden here to heal.
 */
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>A patch round an injured ally that keeps healing the allies in it. Each effect of the skill lays one.</summary>
[AbilityNeeds(AbilitySlot.Skill, Template = true, Effects = 1)]
public class HealerSkill2(int index, UnitEntity unit) : ZoneSkill(index, unit)
{
    protected override int Radius => 3;

    protected override bool Lingers => true;

    /// <summary>
    /// The offered unit is ignored: the skill is ready whenever the search by health finds an ally.
    /// </summary>
    public override bool CheckInRangeAttack(UnitEntity? unitEntity) =>
        BattleHelper.GetShortestHealthUnit(entityUnit, Info.TeamId) is not null;

    public override void SetTarget(UnitEntity? unitEntity) =>
        SetInternalTarget(BattleHelper.GetShortHealthUnit(entityUnit, Info.TeamId));

    public override void OnFire()
    {
        base.OnFire();
        // Checked after the base call, so a caster that is dead by then, or has no target cell,
        // lays nothing.
        if (Info.IsDead || TargetCell is null)
            return;
        foreach (var effect in effects)
            LayZone(TargetCell, effect.duration, CameraShakeType.None, effect.EffectId);
    }

    public override void OnUpdateTriger(CellBase targetCell) =>
        UnitsOn(GetNeighborInRange(targetCell), TargetType.Alliance).ForEach(EmitDamgeSkill);

    /// <summary>Heals.</summary>
    public override void EmitDamgeSkill(UnitEntity? target)
    {
        if (target is null || !IsTargetSkill(target) || target.UnitStat.IsMaxHealth)
            return;
        foreach (var effect in effects)
        {
            // Worked out on each tick from the healer's stats, not the target's, so a change in
            // them while the zone lasts alters later ticks.
            var amount = effect.GetCalculateValue(entityUnit.UnitStat.UnitStats);
            // Only the popup depends on this flag. It drops the fraction, showing 12 for 12.7,
            // while the target is given the full amount.
            if (Battle.ActiveEffectView)
            {
                var (anchor, green) = (target.unitTransform.HealthBarPoint, UIManager.Instance.greenHealthColor);
                Battle.GetMoveYFloatingText(TextPopupHelper.GetHeal((int)amount), anchor, green, SkillTextSize);
            }

            target.TakeEffectDamage(Info, amount);
        }
    }
}
