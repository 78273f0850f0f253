using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>What a designer's scene keeps of the wave being laid out. The game itself never reads these holders.</summary>
public class LevelDesignView : Component
{
    public int[] unitIds = [];
    public int[] unitNumber = [];
    public Node? parentGrid;
    public Node? parentUnit;
    public Node? parentObstackle;
    public Node? startPos;
    public int layerMask;
    public Template? hexObject;
    public Label? powerText;

    public float CellSize => 0.48f;
}

/// <summary>Where a designer's scene lists the stages of a chapter.</summary>
public class ChapterDesignView : Component
{
    public Node? parent;
    public Template? uiStagePrefab;
}

/// <summary>An obstacle as a designer placed it.</summary>
public class ObstackePosition : Component
{
    public CellBase? cell;
    public Int2[] unwalkableCells = [];
    public string obstackleName = "";
}

/// <summary>An enemy as a designer placed it.</summary>
public class UnitPosition : Component
{
    public CellBase? cell;
    public int id;
    public int levelUpgraded;
    public bool isBoss;
    public ItemPack? itemPack;
}
