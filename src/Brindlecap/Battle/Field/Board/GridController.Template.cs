// The board's namespace is part of its fixed name, QuorSDK.GridController built through QuorSDK.Grid, so it is not
// the folder's.
using Brindlecap.Battle;
using Velmora;

namespace QuorSDK;

public partial class GridController
{
    public const int BoardSide = 8;

    const string CellTemplate = "HexCell";

    static Vector2 FirstCell => new(-1.6875f, -0.2f);

    /// <summary>The game's board, centred on the window.</summary>
    public static GridController Create()
    {
        var grid = new GridController { hexPrefab = CellTemplate, sizeX = BoardSide, sizeY = BoardSide, StartPos = FirstCell };
        return grid.On(new Node("Grid", new Node("Cells").As(out grid.viewContainer)));
    }

    [Template(TemplateFolder + CellTemplate)]
    internal static SpriteRenderer BuildCell(CellUI cell) =>
        Unlit("Tile", FieldLayer.Tiles).As(out cell.spriteRenderer)
            .Holding(Unlit("Slab", FieldLayer.Tiles - 1).As(out cell.slab));

    static SpriteRenderer Unlit(string picture, int order) =>
        SpriteRenderer.Of(FieldArt.Folder + picture, order).Do(tile => tile.Color = Color.Clear);
}
