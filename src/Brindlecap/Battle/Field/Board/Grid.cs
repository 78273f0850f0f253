// The board's namespace is part of its fixed name, QuorSDK.GridController built through QuorSDK.Grid, so it is not
// the folder's.
namespace QuorSDK;

/// <summary>The board's size, and the making of its cells.</summary>
public class Grid
{
    public Int2 GridSize;

    public Grid(GridController gridController, Node parent, int sizeX, int sizeY) =>
        GenerateGrid(gridController, parent, sizeX, sizeY);

    public int MaxSize => GridSize.x * GridSize.y;

    public void GenerateGrid(GridController gridController, Node parent, int width, int depth)
    {
        GridSize = new Int2(width, depth);
        for (var y = 0; y < depth; y++)
        {
            for (var x = 0; x < width; x++)
                gridController.AddCell(parent, x - (y >> 1), y, x, y, displayTeamCell: x <= gridController.areaPlayerIndex);
        }
    }
}
