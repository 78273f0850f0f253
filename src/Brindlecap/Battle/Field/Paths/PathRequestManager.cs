namespace Brindlecap.Battle;

/// <summary>Serves path requests one at a time, in order, and at once when none is under way.</summary>
public static class PathRequestManager
{
    static readonly Queue<HexPathRequest> hexPathRequestQueue = [];
    static HexPathRequest? currentHexPathRequest;
    static PathFinding? pathfinding;
    static bool isProcessingPath;

    static PathFinding Searcher => pathfinding ??= new PathFinding();

    /// <summary>The list that the callback gets is reused: it holds the path only during the call.</summary>
    public static void RequestPath(
        CellBase? cellStart, CellBase? cellEnd, Action<List<CellBase>, bool> callback, Int2 gridSize, bool isBigTargetUnit)
    {
        hexPathRequestQueue.Enqueue(new HexPathRequest(cellStart, cellEnd, callback, gridSize, isBigTargetUnit));
        TryProcessNext();
    }

    public static void TryProcessNext()
    {
        while (!isProcessingPath && hexPathRequestQueue.TryDequeue(out var request))
        {
            currentHexPathRequest = request;
            isProcessingPath = true;
            try
            {
                Searcher.FindPath(request.cellBaseStart, request.cellBaseEnd, request.gridSize, request.isBigTargetUnit);
            }
            finally
            {
                isProcessingPath = false;
            }
        }
    }

    public static void FinishedProcessingPath(List<CellBase> path, bool success) =>
        currentHexPathRequest?.callbackPath(path, success);

    public static void SetNewPath() => Searcher.IsReset = true;

    public static void ClearPath()
    {
        hexPathRequestQueue.Clear();
        Searcher.ClearData();
        currentHexPathRequest = null;
        isProcessingPath = false;
    }

    /// <summary>A class: the framework's queue of a struct would be compiled as the first fight begins.</summary>
    sealed record HexPathRequest(
        CellBase? cellBaseStart, CellBase? cellBaseEnd, Action<List<CellBase>, bool> callbackPath, Int2 gridSize,
        bool isBigTargetUnit);
}
