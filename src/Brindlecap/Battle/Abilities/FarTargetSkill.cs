namespace Brindlecap.Battle;

/// <summary>A skill that goes for the farthest opponent that can be reached, at any range.</summary>
public abstract class FarTargetSkill(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    public override bool CheckInRangeAttack(UnitEntity? unitEntity) => true;

    public override void SetTarget(UnitEntity? unitEntity) =>
        SetInternalTarget(BattleHelper.GetFarrestOpponentEntity(entityUnit, Info.TeamId, null));
}
