/*
 * Finds units and cells for targeting by scanning the team lists of the owner's battle controller.
 * The queries fetch a list through Team, filter it by IsLiving or the stricter IsTargetable, and
 * choose by distance, health or chance. Nearest does the work of the closest-unit searches, with
 * CanApproach judging whether a candidate can be reached, and UnitAt does that of the lookups by
 * cell. A search that matches no unit gives null or an empty sequence.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Battle;

// The battlefield's queries. Standing units ask for their nearest target every frame, so those searches allocate nothing.
public static partial class BattleHelper
{
    public const string cardPoolArena = "CardPoolArena";
    public const string rankingData = "RankingData";
    public const string PlayerTag = "Player";

    /// <summary>
    /// Measured against HealthPercent as a share of 1, so a unit at 0.995 counts as unhurt in both
    /// health searches.
    /// </summary>
    const double FullHealthShare = 0.99;

    public static readonly Color freezeColor = Color.Bytes(6, 164, 246);
    public static readonly Color poisionColor = Color.Bytes(176, 8, 176);

    /// <summary>
    /// Shared by every query that has no team to scan, so it must stay empty: a unit added here
    /// would turn up in unrelated searches.
    /// </summary>
    static readonly List<UnitEntity> NoUnits = [];

    /// <summary>
    /// The cast drops the fraction before the roll, so 12.9 counts as 12 and 0.9 as 0.
    /// </summary>
    public static bool IsOnChance(float chance, Random random) => CriticalDamgeHelper.IsOnChance((int)chance, random);

    /// <summary>Whether something aimed by one team at a kind of target touches a unit of another, or the same, team.</summary>
    public static bool Reaches(this TargetType targetType, int fromTeamId, int teamId) => targetType switch
    {
        TargetType.Enemy => teamId != fromTeamId,
        TargetType.Alliance => teamId == fromTeamId,
        _ => true,
    };

    /// <summary>Whether a unit can get to a place from which it reaches the target.</summary>
    public static bool IsFreeTarget(UnitEntity unitEntity, UnitEntity target, int range, UnitClass unitClass) =>
        unitClass is UnitClass.Ranger or UnitClass.Caster
        || unitEntity.DistanceTo(target) <= range
        || target.currentCell.CellBase.HasFreeCellWithin(range);

    /// <summary>
    /// The target parameter is the unit to leave out, not the one to find. Units marked Untarget
    /// still qualify here, unlike in the ally search below.
    /// </summary>
    public static UnitEntity? GetNearestOpponentEntity(UnitEntity unitEntity, int teamId, UnitEntity? target, bool checkFree) =>
        Nearest(unitEntity, Team(unitEntity, BattleTeam.Opposing(teamId)), target, checkFree, targetableOnly: false);

    public static UnitEntity? GetNearestTargetAlliance(UnitEntity unitEntity, int teamId, UnitEntity? target) =>
        Nearest(unitEntity, Team(unitEntity, teamId), target, checkFree: true, targetableOnly: true);

    /// <summary>
    /// Unlike Nearest, this has no fallback: when no opponent can be approached the result is null.
    /// Equal distances keep the unit listed first.
    /// </summary>
    public static UnitEntity? GetFarrestOpponentEntity(UnitEntity unitEntity, int teamId, UnitEntity? target)
    {
        UnitEntity? farthest = null;
        foreach (var unit in Team(unitEntity, BattleTeam.Opposing(teamId)))
        {
            // CanApproach comes last because it may search the cells round the unit, so it runs
            // just for a candidate that would replace the current one.
            if (IsTargetable(unit, unitEntity, target)
                && (farthest is null || unitEntity.DistanceTo(unit) > unitEntity.DistanceTo(farthest))
                && CanApproach(unitEntity, unit))
            {
                farthest = unit;
            }
        }

        return farthest;
    }

    /// <summary>
    /// An ally that is boxed in still wins over an opponent, because Nearest falls back to the
    /// farthest ally. Opponents are tried for the Alliance type only when no ally is targetable.
    /// </summary>
    public static UnitEntity? GetTargetMovement(
        UnitEntity unitEntity, int teamId, UnitTargetMovementType unitTargetMovementType) =>
        (unitTargetMovementType == UnitTargetMovementType.Alliance ? GetNearestTargetAlliance(unitEntity, teamId, null) : null)
        ?? GetNearestOpponentEntity(unitEntity, teamId, null, checkFree: true);

    /// <summary>A random injured ally.</summary>
    public static UnitEntity? GetShortHealthUnit(UnitEntity unitEntity, int teamId) => PickAtRandom(Team(unitEntity, teamId)
        .FindAll(unit => unit.IsLiving() && unit != unitEntity && unit.UnitStat.HealthPercent < FullHealthShare));

    /// <summary>The ally with the lowest share of its health left.</summary>
    public static UnitEntity? GetShortestHealthUnit(UnitEntity unitEntity, int teamId)
    {
        var (weakest, lowest) = (default(UnitEntity), FullHealthShare);
        foreach (var unit in Team(unitEntity, teamId))
        {
            // Starting from FullHealthShare leaves the result null when nobody is hurt. Ties go to
            // the later unit: shares of 0.5, 0.3 and 0.3 give the third.
            if (unit.IsLiving() && unit != unitEntity && unit.UnitStat.HealthPercent <= lowest)
            {
                weakest = unit;
                lowest = unit.UnitStat.HealthPercent;
            }
        }

        return weakest;
    }

    public static UnitEntity? GetRandomOpponentEntity(UnitEntity? owner, int teamId) =>
        PickAtRandom(Team(owner, BattleTeam.Opposing(teamId)).FindAll(unit => unit.IsLiving()));

    /// <summary>The living unit of a team that stands on a cell.</summary>
    public static UnitEntity? GetUnitEntity(UnitEntity? owner, Int2 position, int teamId) =>
        UnitAt(Team(owner, teamId), position, orArriving: false);

    public static UnitEntity? GetUnitEntity(UnitEntity? owner, Int2 position) =>
        GetUnitEntity(owner, position, BattleTeam.Player) ?? GetUnitEntity(owner, position, BattleTeam.Enemy);

    /// <summary>The living unit that a hit on a cell finds: one that stands there or is walking there.</summary>
    public static UnitEntity? GetTriggerUnitEntity(UnitEntity? owner, Int2 position, TargetType targetType, int teamId)
    {
        // Opponents are looked up first, so an effect that reaches both teams hits the opponent
        // when each has a unit on the cell or heading there.
        return On(BattleTeam.Opposing(teamId)) ?? On(teamId);

        UnitEntity? On(int team) =>
            targetType.Reaches(teamId, team) ? UnitAt(Team(owner, team), position, orArriving: true) : null;
    }

    /// <summary>
    /// The free cell within a range of the target that is nearest to a cell, or else any one step further out.
    /// </summary>
    public static CellBase? GetFreeCell(CellBase cellBase, CellBase? targetCell, int range) =>
        targetCell?.GetNeighborInRange(range).Where(cell => cell.IsFree).Reverse().MinBy(cellBase.GetDistance)
        ?? targetCell?.GetNeighborInRange(range + 1).FirstOrDefault(cell => cell.IsFree);

    /// <summary>
    /// The filter and sort run when the result is enumerated, and again on each new enumeration, so
    /// units that die in between drop out. Free cells are not considered.
    /// </summary>
    public static IEnumerable<UnitEntity> GetNearestTargetAlliances(UnitEntity unitEntity, int teamId, UnitEntity? target) =>
        Team(unitEntity, teamId).Where(unit => IsTargetable(unit, unitEntity, target)).OrderBy(unitEntity.DistanceTo);

    public static IEnumerable<UnitEntity> GetNearestTargetOpponent(UnitEntity unitEntity, int teamId, UnitEntity? target) =>
        GetNearestTargetAlliances(unitEntity, BattleTeam.Opposing(teamId), target);

    /// <summary>Every living unit, the player's first.</summary>
    public static IEnumerable<UnitEntity> GetUnitEntitis(UnitEntity? owner) =>
        Team(owner, BattleTeam.Player).Concat(Team(owner, BattleTeam.Enemy)).Where(unit => unit.IsLiving());

    public static IEnumerable<UnitEntity> GetUnitsInRange(UnitEntity unitEntity, int range, bool includeditself)
    {
        // The copy keeps the walk steady if the caller kills or moves units between results. Each
        // cell is looked up only at its turn, and a unit answers just for its current cell, so one
        // covering several is not found at the others.
        foreach (var cell in unitEntity.currentCell.CellBase.GetNeighborOccupiedInRange(range).ToList())
        {
            if (GetUnitEntity(unitEntity, cell.AxialPos) is { } unit && (includeditself || unit != unitEntity))
                yield return unit;
        }
    }

    static List<UnitEntity> Team(UnitEntity? owner, int teamId) =>
        (owner.Exists() ? owner.battleController.GetBattleTeam(teamId) : null) ?? NoUnits;

    static UnitEntity? PickAtRandom(List<UnitEntity> units) => units.Count == 0 ? null : units[Rng.Range(0, units.Count)];

    static bool IsTargetable(UnitEntity unit, UnitEntity seeker, UnitEntity? excluded) =>
        unit.IsLiving() && !unit.unitInfo.Untarget && unit != seeker && unit != excluded;

    /// <summary>
    /// Rangers and casters pass at once; other classes need the unit within reach already, or a
    /// free cell within that reach of it.
    /// </summary>
    static bool CanApproach(UnitEntity seeker, UnitEntity unit) =>
        IsFreeTarget(seeker, unit, seeker.ReachTo(unit), seeker.unitInfo.UnitClass);

    // When every candidate is boxed in, the answer is the farthest.
    static UnitEntity? Nearest(
        UnitEntity seeker, List<UnitEntity> team, UnitEntity? excluded, bool checkFree, bool targetableOnly)
    {
        var (nearest, least) = (default(UnitEntity), float.MaxValue);
        // Starting at 0 and comparing with >= lets a unit at distance 0 count too, so the fallback
        // is null only when no candidate passed the filter.
        var (farthest, most) = (default(UnitEntity), 0f);
        foreach (var unit in team)
        {
            if (targetableOnly ? !IsTargetable(unit, seeker, excluded) : !unit.IsLiving() || unit == excluded)
                continue;
            var distance = seeker.DistanceTo(unit);
            if (distance >= most)
            {
                farthest = unit;
                most = distance;
            }
            // With checkFree and units at distances 2 (boxed in), 3 and 5 (both open), the answer
            // is the one at 3; were all three boxed in, it would be the one at 5.
            if (distance < least && (!checkFree || CanApproach(seeker, unit)))
            {
                nearest = unit;
                least = distance;
            }
        }

        return nearest ?? farthest;
    }

    static UnitEntity? UnitAt(List<UnitEntity> team, Int2 position, bool orArriving)
    {
        foreach (var unit in team)
        {
            // With orArriving a walking unit is found both at its current cell and at its
            // destination. A null destination matches no position.
            var isThere = unit.currentCell.AxialPos == position || (orArriving && unit.destination?.AxialPos == position);
            if (isThere && unit.IsLiving())
                return unit;
        }

        return null;
    }
}
