using Velmora;

namespace Brindlecap.Battle;

/// <summary>One cell of the board: where it is, who holds it, and the searches that start from it.</summary>
public abstract class CellBase : IHeapItem<CellBase>
{
    const int WidestNeighborSearch = 3;

    public ICoordinates Coords = null!;

    /// <summary>A unit or an obstacle stands here, or a unit is about to be put here.</summary>
    public bool IsOccupied;

    /// <summary>Covered by a big unit that stands next to it.</summary>
    public bool IsOccupiedByBigUnit;

    /// <summary>Reserved by a unit that is walking here.</summary>
    public bool IsComming;
    public bool IsWalkable;
    public int q;
    public int r;

    /// <summary>Every cell of the board, row by row from the bottom, then those off it.</summary>
    public List<CellBase> ListCells { get; set; } = [];

    /// <summary>The cells within one step, this one included. Off the board there are none.</summary>
    public List<CellBase> Neighbors { get; set; } = [];
    public CellBase? Connection { get; set; }
    public CellUI CellUI { get; set; } = null!;
    public float G { get; set; }
    public float H { get; set; }
    public float F => G + H;

    /// <summary>Column and row, in spite of the name.</summary>
    public Int2 AxialPos { get; set; }
    public int HeapIndex { get; set; }

    public bool IsFree => IsWalkable && !IsOccupied && !IsComming && !IsOccupiedByBigUnit;

    public abstract void Create(Node parent, Template template, ICoordinates coords, int x, int y, bool displayTeamCell);

    public abstract void CacheNeighbors();

    public float GetDistance(CellBase other) => Coords.GetDistance(other.Coords);

    public void SetConnection(CellBase nodeBase) => Connection = nodeBase;

    public void SetOccupied(bool isOccupied) => IsOccupied = isOccupied;

    public void SetOccupiedByBigUnit(bool isOccupied) => IsOccupiedByBigUnit = isOccupied;

    public void SetG(float g) => G = g;

    public void SetH(float h) => H = h;

    /// <summary>Positive when this cell is to be searched first.</summary>
    public int CompareTo(CellBase other) => F != other.F ? other.F.CompareTo(F) : other.H.CompareTo(H);

    public IEnumerable<CellBase> GetNeighborInRange(int range) =>
        ListCells.Where(cell => cell.IsWalkable && GetDistance(cell) <= range);

    public IEnumerable<CellBase> GetNeighborOccupiedInRange(int range) =>
        ListCells.Where(cell => (cell.IsOccupied || cell.IsComming) && GetDistance(cell) <= range);

    public bool HasFreeCellWithin(int range)
    {
        foreach (var cell in ListCells)
        {
            if (cell.IsFree && GetDistance(cell) <= range)
                return true;
        }

        return false;
    }

    /// <summary>Appends the free cells of the smallest disc round this one that has any.</summary>
    public bool GetFreeNearestNeighbors(int maxRange, bool isBigTargetUnit, List<CellBase> cellBases)
    {
        var before = cellBases.Count;
        for (var radius = isBigTargetUnit ? 2 : 1; radius <= maxRange && cellBases.Count == before; radius++)
        {
            foreach (var cell in ListCells)
            {
                if (cell.IsFree && GetDistance(cell) <= radius)
                    cellBases.Add(cell);
            }
        }

        return cellBases.Count > before;
    }

    /// <summary>The free cell at or near this one that is nearest to a target, or with none to this cell.</summary>
    public CellBase? GetFreeNearestNeighbor(CellBase? target) => NearestNeighbor(target, cell => cell.IsFree);

    /// <summary>The same among the cells on which the player may place units.</summary>
    public CellBase? GetFreeDropNearestNeighbor(CellBase? target) =>
        NearestNeighbor(target, cell => cell.IsFree && cell.CellUI.DisplayTeamCell);

    CellBase? NearestNeighbor(CellBase? target, Func<CellBase, bool> fits)
    {
        return Nearest(Neighbors) ?? Nearest(GetNeighborInRange(WidestNeighborSearch));

        CellBase? Nearest(IEnumerable<CellBase> cells) => cells.Where(fits).MinBy((target ?? this).GetDistance);
    }
}
