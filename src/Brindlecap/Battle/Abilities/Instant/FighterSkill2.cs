/*
 * Turns the unit to its nearest opponent, collects the opponents on the neighbouring cells of that
 * side, and then damages each and gives it the effects.
 */
namespace Brindlecap.Battle;

/// <summary>Cleaves the three cells in front.</summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true)]
public class FighterSkill2(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    public override void OnFire()
    {
        // The victims are fixed, and the unit turned, before the shared firing step runs.
        var targets = GetEnemy();
        base.OnFire();
        foreach (var target in targets)
        {
            EmitDamgeSkill(target);
            EmitEffect(target);
        }
    }

    List<UnitEntity> GetEnemy()
    {
        var forward = FaceNearestOpponent();
        // With forward at 1, a neighbour 1 to the right gives 1 and stays, while one 1 to the left
        // gives -1 and drops out. A difference of 0 counts as in front.
        return OpponentsOn(OwnCell.Neighbors.Where(cell => (cell.Coords.Pos.X - OwnCell.Coords.Pos.X) * forward >= 0));
    }
}
