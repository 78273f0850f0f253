namespace Brindlecap.Battle;

/// <summary>
/// A skill that carries its caster to the farthest opponent. The caster does nothing else until it has landed.
/// </summary>
public abstract class LeapSkill(int index, UnitEntity unit) : FarTargetSkill(index, unit)
{
    /// <summary>The free cell beside the target that is nearest to the caster.</summary>
    protected CellBase? GetTargetCell() =>
        BattleHelper.GetFreeCell(OwnCell, TargetCell, TargetCell is { IsOccupiedByBigUnit: true } ? 2 : 1);

    protected Flight TakeOff(CellBase landing)
    {
        IsWaitForEndAttackState = true;
        Face(landing);
        return new Flight(entityUnit, landing);
    }

    /// <summary>Goes back to fighting: against the prey if it still lives, or else against anyone.</summary>
    protected void Engage(UnitEntity? prey)
    {
        IsWaitForEndAttackState = false;
        if (prey.IsLiving())
            entityUnit.Target = prey;
        else
            entityUnit.ForceChangeTarget();
    }
}
