/*
 * Gives the effects to the living allies closest to the caster and last to the caster itself,
 * which needs no enemy for this.
 */
namespace Brindlecap.Battle;

/// <summary>Puts its effects on the nearest allies and on itself.</summary>
[AbilityNeeds(AbilitySlot.Skill, Effects = 1, LowestLevel = 1)]
public class SnapShotSkill(int index, UnitEntity unit) : SelfTargetedAbility(index, unit)
{
    /// <summary>
    /// One at level 1, two at any other level.
    /// </summary>
    int Comrades => Info.Level == 1 ? 1 : 2;

    public override void OnFire()
    {
        base.OnFire();
        // The caster is left out because it would be its own nearest ally, taking a place and
        // getting the effects twice.
        var others = Allies.Where(ally => ally != entityUnit && ally.IsLiving());
        foreach (var ally in others.OrderBy(entityUnit.DistanceTo).Take(Comrades))
            EmitEffect(ally);
        EmitEffect(entityUnit);
    }
}
