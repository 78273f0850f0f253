/*
 * Fires only at a living target, then has the unit check its movement target again. The damage is
 * worked out at the landing, from where the lancer stands by then, and falls on whichever valid
 * unit holds the cell.
 */
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>
/// A lance at the farthest opponent that hits harder the farther it flies. A kill quickens the lancer's attacks.
/// </summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true, Template = true, LowestLevel = 1)]
public class PurrLancerSkill1(int index, UnitEntity unit) : FarTargetSkill(index, unit)
{
    const float BonusPerCell = 0.1f;

    float HastePercent => Info.Level == 1 ? 15 : 25;

    public override void OnFire()
    {
        if (!EnsureTarget())
            return;
        base.OnFire();
        Shoot(AimAt(targetAttack!));
        entityUnit.CheckTargetMovement();
    }

    public override void OnTrigerProjectile(CellBase? targetCell)
    {
        if (targetCell is null || UnitOn(targetCell, skillData.TargetType) is not { } target || !IsTargetSkill(target))
            return;
        // A tenth more per cell: a skill value of 100 at distance 4 deals 140.
        DealSkillDamage(target, SkillValue + SkillValue * BonusPerCell * OwnCell.GetDistance(targetCell));
        // Read after the damage, so it tells whether this hit killed.
        if (Battle.ActiveEffectView && target.unitInfo.IsDead)
            entityUnit.UnitStat.UpdateStatModifierInstantly(StatType.AttackSpeed, ModifierType.PercentAdd, HastePercent, true);
    }
}
