/*
 * Emits the skill's effects on up to three allies, each with a visual attached at its hurt point.
 */
namespace Brindlecap.Battle;

/// <summary>Puts its effects on the three allies with the least health.</summary>
public class ClericSkill(int index, UnitEntity unit) : SelfTargetedAbility(index, unit)
{
    const int Patients = 3;
    const float VisualSeconds = 2;

    public override void OnFire()
    {
        base.OnFire();
        foreach (var ally in Allies.OrderBy(ally => ally.UnitStat.Health).Take(Patients))
        {
            // Checked after Take, so a picked ally that is not living is skipped without a
            // replacement.
            if (!ally.IsLiving())
                continue;
            var chest = ally.unitTransform.HurtPoint;
            ShowVisual(ally.currentCell.CellBase, skillData.assetSkillReference, VisualSeconds, chest, attached: true);
            EmitEffect(ally);
        }
    }
}
