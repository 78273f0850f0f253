using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>
/// A drop that bounces about, hurting opponents and soothing injured allies. Each bounce halves the chance of another.
/// </summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true, Template = true, Effects = 1)]
public class DewChanterSkill(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    const int Reach = 10;
    const int IdleDropsKept = 3;
    const double UnhurtShare = 0.99;

    // The chance of the next bounce, in per cent.
    float countAttackTime;
    int lastId;

    public override bool CheckInRangeAttack(UnitEntity? unitEntity) => true;

    public override void OnFire()
    {
        base.OnFire();
        countAttackTime = 100;
        lastId = Info.Id;
        OnAttack();
    }

    public override void OnTrigerProjectile(CellBase? targetCell)
    {
        if (targetCell is null || !Battle.ActiveEffectView)
            return;
        var splashed = AnyoneOn(targetCell);
        if (BattleHelper.IsOnChance(countAttackTime, random) && GetTarget() is { } next)
            DisPlaySubEffect0(next, targetCell);
        if (splashed is not null)
            OnTriggerTarget(splashed);
    }

    /// <summary>Shows no hit: the drop splashes alike on friend and foe.</summary>
    public override void EmitDamgeSkill(UnitEntity? target)
    {
        if (target is not null && IsTargetSkill(target) && SkillValue > 0)
            Hit(target, SkillValue, UIManager.Instance.orangeLegendColor, SkillTextSize);
    }

    void OnAttack()
    {
        if (GetTarget() is not { } target)
            return;
        Face(TargetCell);
        Toss(target, entityUnit.unitTransform.BodyPoint, OnTrigerProjectile);
    }

    /// <summary>A bounce, from the cell where the drop has landed.</summary>
    void DisPlaySubEffect0(UnitEntity nexttarget, CellBase triggerCell) => Toss(nexttarget, triggerCell.CellUI.Node, cell =>
    {
        countAttackTime /= 2;
        OnTrigerProjectile(cell);
    });

    /// <summary>With nobody else to go to, the drop falls on its last target again.</summary>
    UnitEntity? GetTarget()
    {
        var candidates = BattleHelper.GetUnitsInRange(entityUnit, Reach, includeditself: true).Where(CheckUnit).ToList();
        if (candidates.Count > 0)
            SetInternalTarget(candidates[Rng.Range(0, candidates.Count)]);
        return targetAttack;
    }

    bool CheckUnit(UnitEntity other) =>
        other.unitInfo.Id != lastId && (other.unitInfo.TeamId != Info.TeamId || other.UnitStat.HealthPercent <= UnhurtShare);

    void Toss(UnitEntity target, Node from, Action<CellBase?> landed)
    {
        lastId = target.unitInfo.Id;
        Shoot(AimAt(target) with { FromTransform = from, maxPool = IdleDropsKept }, landed);
    }

    void OnTriggerTarget(UnitEntity splashed)
    {
        if (splashed.unitInfo.TeamId == Info.TeamId)
            EmitEffect(splashed);
        else
            EmitDamgeSkill(splashed);
        OnHitAttack(splashed);
    }
}
