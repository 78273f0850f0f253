namespace Brindlecap.Battle;

/// <summary>Puts its effects on the three allies with the least health.</summary>
[AbilityNeeds(AbilitySlot.Skill, Effects = 1)]
public class ClericSkill(int index, UnitEntity unit) : SelfTargetedAbility(index, unit)
{
    const int Patients = 3;
    const float VisualSeconds = 2;

    public override void OnFire()
    {
        base.OnFire();
        foreach (var ally in Allies.OrderBy(ally => ally.UnitStat.Health).Take(Patients))
        {
            DisplayEffect(ally);
            EmitEffect(ally);
        }
    }

    void DisplayEffect(UnitEntity target)
    {
        if (!target.IsLiving())
            return;
        var (cell, chest) = (target.currentCell.CellBase, target.unitTransform.HurtPoint);
        ShowVisual(cell, skillData.assetSkillReference, VisualSeconds, chest, attached: true);
    }
}
