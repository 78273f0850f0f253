/*
 * Turns axial hex coordinates into a position on the board and counts the steps between two cells.
 */
namespace Brindlecap.Battle;

public interface ICoordinates
{
    Vector2 Pos { get; set; }

    float GetDistance(ICoordinates other);
}

/// <summary>Axial coordinates on a board of pointy-top hexagons, and where they lie on it.</summary>
public struct HexCoordinates(int q, int r, Vector2 startPos, float cellSizeX, float cellSizeY) : ICoordinates
{
    public const float Sqrt3 = 1.7320508f;

    readonly int _q = q;
    readonly int _r = r;

    public Vector2 StartPos { get; } = startPos;
    public float CellSizeX { get; } = cellSizeX;
    public float CellSizeY { get; } = cellSizeY;

    /// <summary>
    /// Each r moves half a cell right and 0.866 of CellSizeY up: from (-1.6875, -0.2) with sizes
    /// 0.45 and 0.35, q = 1 and r = 2 give about (-0.7875, 0.406).
    /// </summary>
    public Vector2 Pos { get; set; } =
        new(startPos.X + q * cellSizeX + 0.5f * cellSizeX * r, startPos.Y + 0.5f * Sqrt3 * cellSizeY * r);

    public static HexCoordinates operator -(HexCoordinates a, HexCoordinates b) =>
        new(a._q - b._q, a._r - b._r, a.StartPos, a.CellSizeX, a.CellSizeY);

    public readonly int AxialLength() => Length(_q, _r);

    public readonly float GetDistance(ICoordinates other)
    {
        // Any other kind of ICoordinates fails this cast.
        var hex = (HexCoordinates)other;
        return Length(_q - hex._q, _r - hex._r);
    }

    /// <summary>
    /// The third hex axis is -(q + r), so (2, -1) is max(2, 1, 1) = 2 steps away.
    /// </summary>
    static int Length(int q, int r) => Math.Max(Math.Max(Math.Abs(q), Math.Abs(r)), Math.Abs(q + r));
}
