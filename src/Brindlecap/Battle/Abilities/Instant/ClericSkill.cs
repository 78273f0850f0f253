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
        foreach (var ally in Neediest())
        {
            DisplayEffect(ally);
            EmitEffect(ally);
        }
    }

    /// <summary>
    /// The allies with the least health, least first; of two as healthy, the one first in the team. Chosen in a loop: the
    /// framework's ordering loads a dozen types of its own when the first cleric casts, in the frame of the cast.
    /// </summary>
    List<UnitEntity> Neediest()
    {
        List<UnitEntity> chosen = [];
        foreach (var ally in Allies)
        {
            var place = chosen.Count;
            while (place > 0 && ally.UnitStat.Health.CompareTo(chosen[place - 1].UnitStat.Health) < 0)
                place--;
            if (place == Patients)
                continue;
            chosen.Insert(place, ally);
            if (chosen.Count > Patients)
                chosen.RemoveAt(Patients);
        }

        return chosen;
    }

    void DisplayEffect(UnitEntity target)
    {
        if (!target.IsLiving())
            return;
        var (cell, chest) = (target.currentCell.CellBase, target.unitTransform.HurtPoint);
        ShowVisual(cell, skillData.assetSkillReference, VisualSeconds, chest, attached: true);
    }
}
