/*
 * Fires at itself through SelfTargetedAbility, then shows the roots on its own cell. The effects
 * are given in the callback passed to ShowOn, not in OnFire, so a caster that is dead after the
 * firing step gives none.
 */
namespace Brindlecap.Battle;

/// <summary>Spreads roots, which put its effects on the nearest opponents and on itself.</summary>
[AbilityNeeds(AbilitySlot.Skill, Template = true, Effects = 1)]
public class ForestGolemSkill(int index, UnitEntity unit) : SelfTargetedAbility(index, unit)
{
    const float VisualSeconds = 3.5f;

    /// <summary>
    /// Three below level 2 and twenty from there on; with fewer opponents, Take simply yields those
    /// there are.
    /// </summary>
    int Victims => Info.Level < 2 ? 3 : 20;

    public override void OnFire()
    {
        base.OnFire();
        if (!Info.IsDead)
            DisplayEffect();
    }

    void DisplayEffect() => ShowOn(OwnCell, skillData.assetSkillReference, VisualSeconds, _ =>
    {
        foreach (var target in BattleHelper.GetNearestTargetOpponent(entityUnit, Info.TeamId, null).Take(Victims))
            EmitEffect(target);
        // The caster comes on top of the victims and takes none of their places.
        EmitEffect(entityUnit);
    });
}
