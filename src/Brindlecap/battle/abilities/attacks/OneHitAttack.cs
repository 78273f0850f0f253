namespace Brindlecap.Battle;

/// <summary>Hits the target at once, and dies of it.</summary>
public class OneHitAttack(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    public override void OnFire()
    {
        if (HasLostTarget())
            return;
        base.OnFire();
        Strike(targetAttack!);
        entityUnit.ForceDead();
    }
}
