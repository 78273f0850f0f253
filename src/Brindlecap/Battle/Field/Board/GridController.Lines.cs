// The board's namespace is part of its fixed name, QuorSDK.GridController built through QuorSDK.Grid, so it is not
// the folder's.
using Brindlecap.Battle;

namespace QuorSDK;

// Lines run from one cell through another: along the row when both share it, else along the nearest diagonal.
public partial class GridController
{
    /// <summary>The target's cell and those behind it, up to a little beyond the edge of the board.</summary>
    public IEnumerable<CellBase> GetStraightLineCells(CellBase currentCell, CellBase target, Int2 gridSize, int limitRange)
    {
        var heading = Heading(currentCell.AxialPos, target.AxialPos);
        if (heading == default)
            yield break;

        var (first, last) = heading.y == 0 ? (-2, gridSize.x + 1) : (-1, gridSize.x + 3);
        var at = target.AxialPos;
        var count = 0;
        do
        {
            yield return GetExtraCell(at.x - (at.y >> 1), at.y, at.x, at.y);
            at = Step(at, heading);
        }
        while (++count < limitRange && at.x >= first && at.x <= last && at.y >= -2 && at.y <= gridSize.y + 1);
    }

    /// <summary>The free cell behind the target that is nearest to the edge, or else a free one near the target.</summary>
    public CellBase? GetFarestLineFree(CellBase currentCell, CellBase target, Int2 gridSize)
    {
        var (tx, ty) = target.AxialPos;
        var heading = Heading(currentCell.AxialPos, target.AxialPos);
        var at = heading switch
        {
            (0, _) => target.AxialPos,
            (_, 0) => new Int2(heading.x > 0 ? gridSize.x - 1 : 0, ty),
            (_, > 0) => new Int2(tx + heading.x * ((gridSize.y - 1 - ty) / 2), gridSize.y - 1),
            ( > 0, _) => new Int2(tx + ty / 2 + ty % 2, 0),
            _ => new Int2(tx - ty / 2, 0),
        };

        for (; IsXYInBound(at.x, at.y) && (heading.y == 0 ? at.x != tx : at.y != ty); at = StepBack(at, heading))
        {
            if (GetCell(at.x, at.y) is { IsFree: true } cell)
                return cell;
        }

        return target.GetFreeNearestNeighbor(null);
    }

    // Odd rows sit half a cell to the right, which gives the side when both cells are in one column.
    static Int2 Heading(Int2 from, Int2 to)
    {
        var (dx, dy) = to - from;
        return new Int2(dx != 0 || dy == 0 ? Math.Sign(dx) : int.IsOddInteger(to.y) ? 1 : -1, Math.Sign(dy));
    }

    static Int2 Step(Int2 at, Int2 heading) =>
        at + (heading.y == 0 || int.IsOddInteger(at.y) == heading.x > 0 ? heading : heading with { x = 0 });

    // Coming back up a line that runs down and left, the column changes after even rows: one cell beside the true line.
    static Int2 StepBack(Int2 at, Int2 heading) => heading is (-1, -1)
        ? at + new Int2(int.IsEvenInteger(at.y) ? 1 : 0, 1)
        : Step(at, default(Int2) - heading);
}
