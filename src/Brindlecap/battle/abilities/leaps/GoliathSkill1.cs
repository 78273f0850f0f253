/*
 * Jumps to the cell from GetTargetCell, lands, engages the target and then emits effects on
 * opponents around that cell. With no cell to land on, it returns before base.OnFire.
 */
namespace Brindlecap.Battle;

/// <summary>Leaps to the farthest opponent and puts its effects on everyone round the landing.</summary>
public class GoliathSkill1(int index, UnitEntity unit) : LeapSkill(index, unit)
{
    const float LeapHeight = 2.5f;

    public override void OnFire()
    {
        if (GetTargetCell() is not { } landing)
            return;
        base.OnFire();
        // Checked after base.OnFire, so a unit dead by then does not take off.
        if (!Info.IsDead)
            Leap(TakeOff(landing)).Forget();
    }

    async Task Leap(Flight flight)
    {
        await flight.Jump(LeapHeight);
        ShowOn(flight.Destination, skillData.assetSkillReference, 1);
        flight.Land();
        Engage(targetAttack);
        Battle.DoShakeCamera(skillData.CameraShakeType);
        OpponentsOn(flight.Destination.Neighbors).ForEach(EmitEffect);
    }
}
