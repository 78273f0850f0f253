namespace Brindlecap.Battle;

/// <summary>One burst on the cell where a random opponent stood when the cast began, and on its ring.</summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true, Template = true)]
public class CarlaSkil1(int index, UnitEntity unit) : BarrageSkill(index, unit)
{
    protected override float Seconds => 3;

    protected override bool Retargets => false;
}
