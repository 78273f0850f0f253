namespace Brindlecap.Battle;

/// <summary>Grows all of the team's mushrooms, or with none sprouts a grown one.</summary>
public class FungusElderSkill2(int index, UnitEntity unit) : FungusElderSkill1(index, unit)
{
    protected override List<UnitEntity> Choose(List<UnitEntity> mushrooms) => mushrooms;
}
