/*
 * Carries the living target in a locked flight to the cell that GetFarestLineFree finds; if it
 * survives the flight, its landing strikes the opponents on the cells around.
 */
namespace Brindlecap.Battle;

/// <summary>Hurls its target to the far end of the board, on top of the opponents there.</summary>
public class BearBasherSkill(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    const float ThrowHeight = 1.5f;

    public override void OnFire()
    {
        if (HasLostTarget())
            return;
        base.OnFire();
        if (!Info.IsDead && Battle.GetFarestLineFree(OwnCell, TargetCell!) is { } landing)
            Throw(targetAttack!, landing, entityUnit.Life).Forget();
    }

    async Task Throw(UnitEntity thrown, CellBase landing, CancellationToken life)
    {
        var flight = new Flight(thrown, landing);
        thrown.Lock(flight);
        await flight.Jump(ThrowHeight);
        if (thrown.unitInfo.IsDead)
        {
            flight.Finish();
            return;
        }

        flight.Land();
        thrown.Unlock(flight);
        thrown.ForceChangeTarget();
        // The thrown unit has landed and been unlocked by now, so it is freed even if the
        // thrower's life has ended; only the impact is dropped.
        if (life.IsCancellationRequested)
            return;
        ShowOn(landing, skillData.assetSkillReference, 1);
        Battle.DoShakeCamera(skillData.CameraShakeType);
        // Leaving out the landing cell spares the thrown unit itself.
        OpponentsOn(landing.Neighbors.Where(cell => cell != landing)).ForEach(Strike);
    }
}
