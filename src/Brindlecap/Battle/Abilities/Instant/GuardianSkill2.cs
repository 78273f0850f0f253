/*
 * Runs the shared firing step and then gives the skill's effects to the caster, which
 * SelfTargetedAbility also makes the target.
 */
namespace Brindlecap.Battle;

/// <summary>Puts its effects on itself.</summary>
[AbilityNeeds(AbilitySlot.Skill, Effects = 1)]
public class GuardianSkill2(int index, UnitEntity unit) : SelfTargetedAbility(index, unit)
{
    public override void OnFire()
    {
        base.OnFire();
        EmitEffect(entityUnit);
    }
}
