namespace Brindlecap.Battle;

/// <summary>Hooks the farthest opponent with a chain and pulls itself over. The chain does no damage.</summary>
public class ChainReaperSkill1(int index, UnitEntity unit) : LeapSkill(index, unit)
{
    /// <summary>The seconds that the chain stays after it has caught.</summary>
    protected virtual float ChainLinger => 0.4f;

    public override bool CheckInRangeAttack(UnitEntity? unitEntity) => Opponents.Count > 0;

    public override void OnFire()
    {
        var landing = GetTargetCell();
        base.OnFire();
        if (!Battle.ActiveEffectView || Info.IsDead || landing is null || targetAttack is null)
            return;
        var flight = TakeOff(landing);
        Shoot(AimAt(targetAttack) with { delayEnd = ChainLinger }, cell => Pull(flight, AnyoneOn(cell)).Forget());
    }

    protected virtual void OnHooked(UnitEntity hooked) { }

    async Task Pull(Flight flight, UnitEntity? hooked)
    {
        if (hooked is not null && !Info.IsDead)
        {
            OnHooked(hooked);
            entityUnit.animator.PlayLoopAnimation(AnimationExtension.Dash_hash);
            await flight.Dash();
            flight.Land();
        }
        else
        {
            flight.Finish();
        }

        if (!Info.IsDead)
            entityUnit.animator.PlayLoopAnimation(AnimationExtension.IDLE_hash);
        Engage(hooked);
    }
}
