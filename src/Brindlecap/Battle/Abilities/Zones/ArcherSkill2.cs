namespace Brindlecap.Battle;

/// <summary>A steady rain of arrows on a random opponent and its ring.</summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true, Template = true)]
public class ArcherSkill2(int index, UnitEntity unit) : BarrageSkill(index, unit)
{
    protected override float Seconds => 3.5f;

    protected override bool Lingers => true;
}
