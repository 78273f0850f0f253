/*
 * Gives up when the target is lost; otherwise it runs the shared firing step, aims a projectile at
 * the target and then has the unit check that target's movement.
 */
namespace Brindlecap.Battle;

/// <summary>Fires one shot, which hits where it lands.</summary>
[AbilityNeeds(AbilitySlot.Attack, Damages = true, Template = true)]
public class RangerAttack(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    public override void OnFire()
    {
        if (HasLostTarget())
            return;
        base.OnFire();
        Shoot(AimAt(targetAttack!));
        entityUnit.CheckTargetMovement();
    }
}
