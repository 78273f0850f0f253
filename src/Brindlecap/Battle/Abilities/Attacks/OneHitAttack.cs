namespace Brindlecap.Battle;

/// <summary>Hits the target at once, and dies of it: even when the hit did nothing, or the target fell before it.</summary>
public class OneHitAttack(int index, UnitEntity unit) : MeleeAttack(index, unit)
{
    public override void OnFire()
    {
        base.OnFire();
        entityUnit.ForceDead();
    }
}
