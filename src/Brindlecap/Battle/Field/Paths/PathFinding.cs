namespace Brindlecap.Battle;

/// <summary>An A* search from a cell to the nearest free cell beside a target. Every search reuses the same lists.</summary>
public class PathFinding
{
    readonly List<CellBase> hexPath = [];
    readonly List<CellBase> NearestNeighbor = [];
    readonly HashSet<CellBase> closedSet = [];
    Heap<CellBase>? openSet;

    /// <summary>The board is new, so the next search sizes its open set afresh.</summary>
    public bool IsReset { get; set; }

    public void ClearData()
    {
        openSet?.Clear();
        closedSet.Clear();
        hexPath.Clear();
        NearestNeighbor.Clear();
    }

    /// <summary>
    /// Searches a new board once and tells no one, so that the first fight does not pay for the first search of the run in
    /// its first step, where every unit looks for its way at once: binding the search's code and loading its collections,
    /// the run's first search took 0.9 ms and later ones a hundredth of that. A search leaves nothing that the next reads.
    /// </summary>
    public static void Rehearse(CellBase start, CellBase target, Int2 gridSize) =>
        new PathFinding().Find(start, target, gridSize, isBigTargetUnit: false);

    public void StartFindPath(CellBase? startCell, CellBase? targetCell, Int2 gridSize, bool isBigTargetUnit) =>
        FindPath(startCell, targetCell, gridSize, isBigTargetUnit);

    /// <summary>Searches, and always answers through <see cref="PathRequestManager.FinishedProcessingPath"/>.</summary>
    public void FindPath(CellBase? startCell, CellBase? targetCell, Int2 gridSize, bool isBigTargetUnit) =>
        PathRequestManager.FinishedProcessingPath(hexPath, Find(startCell, targetCell, gridSize, isBigTargetUnit));

    /// <summary>Whether there is a way; the way stays in the searcher's list until the next search.</summary>
    bool Find(CellBase? startCell, CellBase? targetCell, Int2 gridSize, bool isBigTargetUnit)
    {
        ClearData();
        if (IsReset || openSet is null)
        {
            openSet = new Heap<CellBase>(gridSize.x * gridSize.y);
            IsReset = false;
        }

        if (startCell is not null && targetCell is not null
            && targetCell.GetFreeNearestNeighbors((int)startCell.GetDistance(targetCell), isBigTargetUnit, NearestNeighbor)
            && Search(openSet, startCell, targetCell, isBigTargetUnit) is { } goal)
        {
            for (var cell = goal; cell != startCell; cell = cell.Connection!)
                hexPath.Add(cell);
            hexPath.Reverse();
        }

        return hexPath.Count > 0;
    }

    CellBase? Search(Heap<CellBase> open, CellBase start, CellBase target, bool isBigTarget)
    {
        start.G = 0;
        open.Add(start);
        while (open.Count > 0)
        {
            var current = open.RemoveFirst();
            closedSet.Add(current);
            if (NearestNeighbor.Contains(current))
                return current;

            foreach (var next in current.Neighbors)
            {
                var isTargets = isBigTarget ? target.Neighbors.Contains(next) : next == target;
                if ((next.IsFree || isTargets) && !closedSet.Contains(next))
                    Reach(open, next, current, target);
            }
        }

        return null;
    }

    static void Reach(Heap<CellBase> open, CellBase cell, CellBase from, CellBase target)
    {
        var cost = from.G + from.GetDistance(cell);
        var isOpen = open.Contains(cell);
        if (isOpen && cost >= cell.G)
            return;
        cell.G = cost;
        cell.H = cell.GetDistance(target);
        cell.Connection = from;
        if (isOpen)
            open.UpdateItem(cell);
        else
            open.Add(cell);
    }
}
