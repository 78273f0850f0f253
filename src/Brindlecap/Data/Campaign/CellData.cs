namespace Brindlecap.Data;

/// <summary>An obstacle and the cells that it blocks.</summary>
public class CellData
{
    public Int2 position;
    public string obstackleName = "";
    public Int2[] unwalkableCells = [];
}
