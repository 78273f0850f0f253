/*
 * Walks the line of cells from the target outward and lays a short zone on every second one, each
 * later than the last. The zones call back into OnUpdateTriger, where one set of struck cells,
 * shared by the whole cast, stops overlapping zones from hitting a cell twice.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Bursts that run from the target to the edge of the board. They overlap, but each cell is hit once.</summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true, Template = true)]
public class EarthShakerSkill2(int index, UnitEntity unit) : QuakeSkill(index, unit)
{
    const int LongestLine = 15;
    const int CellsPerBurst = 2;
    const float BurstInterval = 0.2f;

    readonly HashSet<Int2> duplicatedCells = [];

    public override void OnFire()
    {
        if (HasLostTarget() || TargetCell is null)
            return;
        duplicatedCells.Clear();
        // Made a list because the line is produced lazily and is counted and indexed below. It is
        // empty when the target stands on the caster's own cell.
        var targetCells = Battle.GetStraightLineCells(OwnCell, TargetCell, LongestLine).ToList();
        if (targetCells.Count == 0)
            return;
        base.OnFire();
        for (var i = 0; i < targetCells.Count && !Info.IsDead; i += CellsPerBurst)
        {
            // Whole-number division gives the delay: cells 0, 2 and 4 burst after 0, 0.2 and 0.4
            // seconds.
            Burst(targetCells[i], i / CellsPerBurst * BurstInterval).Forget();
            Battle.DoShakeCamera(skillData.CameraShakeType);
        }
    }

    public override void OnUpdateTriger(CellBase targetCell)
    {
        // The filter records cells as it runs, so going through it a second time would yield none.
        var unstruck = targetCell.GetNeighborOccupiedInRange(Radius).Where(cell => duplicatedCells.Add(cell.AxialPos));
        OpponentsOn(unstruck).ForEach(EmitDamgeSkill);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Burst(CellBase centre, float delay)
    {
        await Wait.Seconds(delay, entityUnit.Life);
        LayZone(centre, BurstSeconds, CameraShakeType.None);
    }
}
