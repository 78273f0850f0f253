/*
 * Picks its victims by their slowed animation, wherever they stand, then damages each and gives it
 * the effects.
 */
namespace Brindlecap.Battle;

/// <summary>Shatters the ice on every chilled or frozen opponent.</summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true)]
public class IceGolemSkill(int index, UnitEntity unit) : SelfTargetedAbility(index, unit)
{
    public override void OnFire()
    {
        base.OnFire();
        // A speed of 0.5 is struck, one of exactly 1 is not. ToList fixes the victims first, so
        // that changes the strikes make to Opponents cannot disturb the loop.
        foreach (var target in Opponents.Where(opponent => opponent.IsLiving() && opponent.AnimationSpeed < 1).ToList())
        {
            EmitDamgeSkill(target);
            EmitEffect(target);
        }
    }
}
