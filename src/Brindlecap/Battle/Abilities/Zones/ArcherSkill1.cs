namespace Brindlecap.Battle;

/// <summary>One volley on a random opponent and its ring.</summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true, Template = true)]
public class ArcherSkill1(int index, UnitEntity unit) : BarrageSkill(index, unit)
{
    protected override float Seconds => 1.5f;

    public override bool CheckInRangeAttack(UnitEntity? unitEntity) => Opponents.Count > 0;
}
