/*
 * Replaces a target that died during the wind-up before the inherited firing runs, and fires
 * nothing when no living one is found.
 */
namespace Brindlecap.Battle;

/// <summary>One shot at the farthest opponent.</summary>
[AbilityNeeds(AbilitySlot.Attack | AbilitySlot.Skill, Damages = true, Template = true)]
public class PhoenixSkill(int index, UnitEntity unit) : FarTargetSkill(index, unit)
{
    public override void OnFire()
    {
        if (!EnsureTarget())
            return;
        base.OnFire();
        Shoot(AimAt(targetAttack!));
    }
}
