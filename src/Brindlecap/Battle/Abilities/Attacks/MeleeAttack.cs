/*
 * Strikes within OnFire itself, with no projectile; a lost target skips the base call as well.
 */
namespace Brindlecap.Battle;

/// <summary>Hits the target at once.</summary>
[AbilityNeeds(AbilitySlot.Attack, Damages = true)]
public class MeleeAttack(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    public override void OnFire()
    {
        if (HasLostTarget())
            return;
        base.OnFire();
        Strike(targetAttack!);
    }
}
