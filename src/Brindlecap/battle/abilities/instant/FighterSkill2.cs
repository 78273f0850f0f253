/*
 * Damages opponents on the neighbouring cells level with or ahead of the unit.
 */
namespace Brindlecap.Battle;

/// <summary>Cleaves the three cells in front.</summary>
public class FighterSkill2(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    public override void OnFire()
    {
        var forward = FaceNearestOpponent();
        // With forward at -1, an X offset of -1 gives 1 and passes.
        var targets = OpponentsOn(OwnCell.Neighbors.Where(cell => (cell.Coords.Pos.X - OwnCell.Coords.Pos.X) * forward >= 0));
        base.OnFire();
        foreach (var target in targets)
        {
            EmitDamgeSkill(target);
            EmitEffect(target);
        }
    }
}
