namespace Brindlecap.Battle;

/// <summary>Hits the target at once, and dies of it.</summary>
public class OneHitAttack(int index, UnitEntity unit) : MeleeAttack(index, unit)
{
    public override void OnFire()
    {
        var strikes = targetAttack.IsLiving();
        base.OnFire();
        if (strikes)
            entityUnit.ForceDead();
    }
}
