/*
 * Sends a rocket at the target; OnTrigerProjectile handles its landing. The victim takes full
 * damage and an explosion is shown, whose callback throws embers at the nearest members of the
 * victim's team. Each ember that arrives deals a share of the damage through the same
 * EmitDamgeSkill overload, but starts no explosion, so the chain ends there.
 */
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>A rocket whose explosion throws embers at the team-mates nearest to its victim.</summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true, Template = true)]
public class FireCrackerSkill(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    const string Explosion = "Prefabs/1.Skill/FireExplode";
    const string Ember = "Prefabs/1.Skill/FireEmber";
    const int IdleRocketsKept = 3;
    const float EmberShare = 0.25f;
    const float EmberArc = 0.8f;
    const float EmberFlight = 0.8f;

    /// <summary>
    /// One ember below level 2, three from there on.
    /// </summary>
    int Embers => Info.Level < 2 ? 1 : 3;

    public override void OnFire()
    {
        if (!targetAttack.IsLiving())
            return;
        base.OnFire();
        OnAttack(targetAttack);
    }

    public override void OnTrigerProjectile(CellBase? targetCell)
    {
        // The victim is whoever the skill may hit on that cell at landing, not necessarily the
        // unit aimed at.
        if (!Battle.ActiveEffectView || UnitOn(targetCell, skillData.TargetType) is not { } victim)
            return;
        EmitDamgeSkill(victim, 1);
        DisplayEffect(victim);
    }

    /// <summary>
    /// Scales only the damage: with a SkillValue of 200 the rocket deals 200 and an ember 50, while
    /// the effects are given alike for both.
    /// </summary>
    public void EmitDamgeSkill(UnitEntity target, float rateDamage)
    {
        if (!IsTargetSkill(target))
            return;
        EmitEffect(target);
        Hit(target, SkillValue * rateDamage, UIManager.Instance.redColor, SkillTextSize);
        OnHitAttack(target);
    }

    void OnAttack(UnitEntity target)
    {
        Face(TargetCell);
        Shoot(AimAt(target) with { maxPool = IdleRocketsKept });
    }

    void DisplayEffect(UnitEntity victim) =>
        ShowVisual(victim.currentCell.CellBase, Explosion, 1, victim.unitTransform.HurtPoint, shown: _ => EmitSubEffect(victim));

    void EmitSubEffect(UnitEntity victim)
    {
        var team = Battle.GetBattleTeam(victim.unitInfo.TeamId) ?? [];
        // Distance is measured from the victim, not the caster. A team with fewer others gets
        // fewer embers, and a missing team none.
        foreach (var bystander in team.Where(other => other != victim).OrderBy(victim.DistanceTo).Take(Embers))
            DisPlaySubEffect(bystander, victim.unitTransform.HurtPoint);
    }

    void DisPlaySubEffect(UnitEntity target, Node from)
    {
        // Both tokens are taken before the ember is shown. A cancelled token stays cancelled, so a
        // unit that has gone back to the pool and been used again is not mistaken for the old one.
        var (life, targetLife) = (entityUnit.Life, target.Life);
        ShowVisual(target.currentCell.CellBase, Ember, 1, from, shown: ember =>
        {
            var chest = target.unitTransform.HurtPoint;
            // With the target already gone, the ember goes back to its pool without flying.
            if (targetLife.IsCancellationRequested)
                ember.ReleaseToPool();
            else
                ember.Node.JumpTo(chest.Position, EmberArc, 1, EmberFlight).Eased(Ease.InOutSine).Then(Land);

            void Land()
            {
                // Caster and target must both have stayed on the board through the flight for the
                // ember to hurt; it is returned to the pool either way.
                if (!life.IsCancellationRequested && !targetLife.IsCancellationRequested)
                    EmitDamgeSkill(target, EmberShare);
                ember.ReleaseToPool();
            }
        });
    }
}
