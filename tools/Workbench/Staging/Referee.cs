/*
 * Checks the board and units of a battle and throws a WorkbenchFailure at the first broken rule.
 * Watch gathers both teams, then passes the cells to WatchCell and the units to WatchUnit. Some
 * rules must hold at once, while others fail only when a state has lasted too long. The two
 * dictionaries remember since when, so keep one instance for a whole fight and call Watch after
 * each step.
 */
namespace Brindlecap.Workbench;

/// <summary>Watches a fight, frame by frame, for what must never happen on a board.</summary>
public sealed class Referee(BaseBattleController battle)
{
    /// <summary>Game seconds for which a cell may be kept for a unit that is leaping to it or about to appear on it.</summary>
    const double LongestClaim = 3;
    /// <summary>
    /// Game seconds that a unit, dead or living, may stay in its team with no change in what it
    /// does.
    /// </summary>
    const double LongestRest = 8;

    readonly Dictionary<CellBase, double> emptySince = [];
    readonly Dictionary<UnitEntity, (double Since, (int Id, int Attacks, double FiredAt, Vector2 Place) Doing)> rests = [];

    public void Watch()
    {
        List<UnitEntity> units = [.. battle.GetBattleTeam(BattleTeam.Player)!, .. battle.GetBattleTeam(BattleTeam.Enemy)!];
        foreach (var cell in battle.gridController.BoardCells)
            WatchCell(cell, units);
        foreach (var unit in units)
            WatchUnit(unit, units);
    }

    static void Require(bool holds, object subject, string fault)
    {
        if (!holds)
            throw new WorkbenchFailure(
                $"At frame {Clock.Frame}, {(subject as UnitEntity)?.Card.PrefabName ?? subject} {fault}.");
    }

    void WatchCell(CellBase cell, List<UnitEntity> units)
    {
        // Standing counts the dead as well, living does not, so a fallen unit may share its cell
        // with a living one.
        var (standing, living, arriving, isCovered) = (0, 0, 0, false);
        foreach (var unit in units)
        {
            standing += unit.currentCell == cell.CellUI ? 1 : 0;
            living += unit.currentCell == cell.CellUI && unit.IsLiving() ? 1 : 0;
            arriving += unit.destination == cell.CellUI ? 1 : 0;
            // A big unit covers the cells at distance 1, not the one it stands on.
            isCovered |= unit.unitInfo.IsBigUnit && unit.currentCell.CellBase.GetDistance(cell) == 1;
        }

        var node = cell.CellUI.Node;
        Require(living <= 1, node, "holds two units");
        Require(standing == 0 || (cell.IsOccupied && cell.IsWalkable), node, "holds a unit, but is free or an obstacle's");
        Require(cell.IsWalkable || cell.IsOccupied, node, "holds an obstacle, but is free");
        Require(!cell.IsComming || arriving > 0, node, "is reserved by nobody");
        Require(cell.IsOccupiedByBigUnit == isCovered, node, "is wrong about being covered by a big unit");
        // TryAdd stores the time only at the first sight of an occupied cell without a unit; later
        // calls measure from it. Empty since 10.0, the cell fails at 13.0, unless it is freed or
        // filled before.
        if (!cell.IsOccupied || !cell.IsWalkable || standing > 0)
            emptySince.Remove(cell);
        else if (!emptySince.TryAdd(cell, Clock.Time))
            Require(Clock.Time - emptySince[cell] < LongestClaim, node, "is occupied by nobody");
    }

    void WatchUnit(UnitEntity unit, List<UnitEntity> units)
    {
        var fault = unit.unitInfo.IsDead ? "lies dead for good" : "stands idle for good";
        var firedAt = unit.UnitAttack.UnitAbilities.FirstOrDefault()?.FireTime ?? 0;
        var doing = (unit.unitInfo.Id, unit.attackCount, firedAt, unit.Node.Position);
        // Any change, or an excuse, restarts the count, so a unit released from a freeze has the
        // full 8 seconds again. The dead are never excused.
        if (!rests.TryGetValue(unit, out var rest) || rest.Doing != doing || IsExcused(unit, units))
            rests[unit] = (Clock.Time, doing);
        else
            Require(Clock.Time - rest.Since < LongestRest, unit, fault);
    }

    /// <summary>Held by an effect, left without opponents, or free to walk but looking in vain for a way.</summary>
    static bool IsExcused(UnitEntity unit, List<UnitEntity> units) => unit.IsLiving()
        && (((UnitEffect)unit.UnitEffect).NormalEffects.Exists(each => each is HoldingEffect or FreezeEffect or KnockUpEffect)
            || !units.Exists(other => other.IsLiving() && other.unitInfo.TeamId != unit.unitInfo.TeamId)
            || (unit.unitInfo.CanMove && !unit.CanRequestPath()));
}
