namespace Brindlecap.Battle;

/// <summary>Puts its effects on the three allies with the least health.</summary>
[AbilityNeeds(AbilitySlot.Skill, Effects = 1)]
public class ClericSkill(int index, UnitEntity unit) : SelfTargetedAbility(index, unit)
{
    const int Patients = 3;
    const float VisualSeconds = 2;

    /// <summary>
    /// Least health first. A comparer of units rather than a health for a key: the framework's sort by a number is compiled
    /// mid-fight, when the first cleric casts, and its sort of objects is compiled ahead.
    /// </summary>
    static readonly IComparer<UnitEntity> ByHealth =
        Comparer<UnitEntity>.Create((one, other) => one.UnitStat.Health.CompareTo(other.UnitStat.Health));

    public override void OnFire()
    {
        base.OnFire();
        foreach (var ally in Allies.Order(ByHealth).Take(Patients))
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
