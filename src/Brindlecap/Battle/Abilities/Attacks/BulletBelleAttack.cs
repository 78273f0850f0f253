/*
 * OnFire starts ShootTwice and returns without waiting for it, so the second shot follows 0.3
 * seconds later on its own.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
namespace Brindlecap.Battle;

/// <summary>Fires two shots, one after the other.</summary>
[AbilityNeeds(AbilitySlot.Attack, Damages = true, Template = true)]
public class BulletBelleAttack(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    const float SecondShotDelay = 0.3f;

    public override void OnFire()
    {
        base.OnFire();
        ShootTwice().Forget();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task ShootTwice()
    {
        ShootTarget();
        await Wait.Seconds(SecondShotDelay, entityUnit.Life);
        ShootTarget();
    }

    void ShootTarget()
    {
        // Checked anew for each shot, since the target may be gone after the wait.
        if (targetAttack.Exists())
            Shoot(AimAt(targetAttack));
    }
}
