namespace Brindlecap.Battle;

/// <summary>An ability that fires as soon as it is ready, wherever the opponents are.</summary>
public abstract class SelfTargetedAbility(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    public override bool CheckInRangeAttack(UnitEntity? unitEntity) => true;

    public override void SetTarget(UnitEntity? unitEntity) => SetInternalTarget(entityUnit);
}
