/*
 * Chooses its own centre, the cell one step ahead of the caster, and strikes the opponents around
 * it. SetTarget is therefore empty, and OnFire fills TargetCell itself.
 */
namespace Brindlecap.Battle;

/// <summary>Strikes every opponent within two cells of the one in front.</summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true)]
public class ScorpionKingSkill1(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    const int Radius = 2;

    public override void SetTarget(UnitEntity? unitEntity) { }

    public override IEnumerable<CellBase> GetNeighborInRange(CellBase cellBase) =>
        cellBase.GetNeighborOccupiedInRange(Radius).Where(cell => cell != OwnCell);

    public override void OnFire()
    {
        var forward = FaceNearestOpponent();
        var (x, y) = OwnCell.AxialPos;
        // The step stays in the same row: with q at 3 and forward at 1, the cell at q 4 is looked
        // up.
        TargetCell = Battle.GetExtraCell(OwnCell.q + forward, OwnCell.r, x + forward, y);
        // Comes before the shared firing step, so that without a cell ahead, or with no occupied
        // cell but its own around it, the skill does not fire.
        if (TargetCell is null || !GetNeighborInRange(TargetCell).Any())
            return;
        base.OnFire();
        OpponentsOn(GetNeighborInRange(TargetCell)).ForEach(Strike);
    }
}
