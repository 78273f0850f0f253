namespace Brindlecap.Battle;

/// <summary>Fires one shot; the one that follows two landings is always critical.</summary>
[AbilityNeeds(AbilitySlot.Attack, Damages = true, Template = true)]
public class SnapShotAttack(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    const int LandingsPerCritical = 2;

    int countFireTime;

    public override void OnFire()
    {
        if (HasLostTarget())
            return;
        base.OnFire();
        Shoot(AimAt(targetAttack!), cell =>
        {
            OnTrigerProjectile(cell);
            countFireTime++;
        });
        entityUnit.CheckTargetMovement();

        // Two shots can land between one firing and the next, so the count may pass the mark.
        if (countFireTime >= LandingsPerCritical)
        {
            countFireTime = 0;
            OnChangeCritDamage = true;
        }
    }
}
