using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>A challenge: everyone near her but a boss turns to her, and those whom its effects are meant for get them.</summary>
[AbilityNeeds(AbilitySlot.Skill, Effects = 1)]
public class BattleMaidenSkill(int index, UnitEntity unit) : SelfTargetedAbility(index, unit)
{
    const int Radius = 2;

    public override void OnFire()
    {
        base.OnFire();
        foreach (var other in BattleHelper.GetUnitsInRange(entityUnit, Radius, includeditself: true))
        {
            if (other.unitInfo.UnitType != UnitType.Normal)
                continue;
            EmitEffect(other);
            other.Target = entityUnit;
        }
    }
}
