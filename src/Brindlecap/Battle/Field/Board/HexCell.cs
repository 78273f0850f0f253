/*
 * Fills in one board cell and spawns its view; GridController.AddCell then registers the cell
 * under the AxialPos set here.
 */
using Velmora;

namespace Brindlecap.Battle;

/// <summary>A pointy-top hexagon of the board.</summary>
public class HexCell : CellBase
{
    public override void Create(Node parent, Template template, ICoordinates coords, int x, int y, bool displayTeamCell)
    {
        Coords = coords;
        IsWalkable = true;
        AxialPos = new Int2(x, y);
        CellUI = template.Instantiate<CellUI>(parent).Named($"HexCell ({x}, {y})").At(coords.Pos.X, coords.Pos.Y);
        CellUI.CellBase = this;
        CellUI.DisplayTeamCell = displayTeamCell;
        CellUI.Initialize();
    }

    /// <summary>
    /// SetUpGrid calls this after building the Grid. The list is a snapshot, so cells added later
    /// are not in it.
    /// </summary>
    public override void CacheNeighbors() => Neighbors = [.. GetNeighborInRange(1)];
}
