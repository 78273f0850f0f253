namespace Brindlecap.Game;

public static partial class GameHelpers
{
    /// <summary>The drawing order of what stands on a cell: higher up and further right is further back.</summary>
    public static int GetUnitLayer(int AxialPosX, int AxialPosY) => -1 - AxialPosX - 2 * AxialPosY;
}
