// A cell's view has its namespace as part of its fixed name, Velmora.CellUI, so it is not the folder's.
using Brindlecap.Battle;
using QuorSDK;

namespace Velmora;

/// <summary>
/// A cell's tile, coloured by what holds the cell while units are placed. It knows who stands on the cell and who covers it,
/// so that a unit that leaves frees the cell only when nothing else holds it.
/// </summary>
public class CellUI : Component
{
    static readonly Color PathColor = new(1, 0, 0);
    static readonly Color OccupiedColor = Color.Grey;
    static readonly Color FreeColor = new(0, 1, 0);
    static readonly Color TransparentColor = new(0, 0.6666667f, 1, 0);

    readonly HashSet<object> standing = [];
    readonly HashSet<IDropData> covering = [];

    public SpriteRenderer spriteRenderer = null!;

    /// <summary>The pale slab under the tinted tile, which shows whenever the tile does.</summary>
    public SpriteRenderer slab = null!;

    public Int2 AxialPos;
    public HexCell CellBase = null!;

    /// <summary>The player may place units here.</summary>
    public bool DisplayTeamCell { get; set; }

    /// <summary>Whether the cell notices a unit that is dragged over it.</summary>
    public bool IsTriggerActive { get; private set; } = true;

    public void Initialize() => AxialPos = CellBase.AxialPos;

    public void SetCellBaseColor() => Tint(
        !DisplayTeamCell ? TransparentColor
        : CellBase.IsOccupiedByBigUnit ? PathColor
        : CellBase.IsOccupied ? OccupiedColor
        : FreeColor);

    public void SetPathColor() => Tint(PathColor);

    public void SetFreeColor() => Tint(FreeColor);

    public void SetOccupiedColor() => Tint(OccupiedColor);

    public void SetTransparentColor() => Tint(TransparentColor);

    public void SetOccupied(bool isOccupied)
    {
        CellBase.IsOccupied = isOccupied;
        Recolor();
    }

    public void SetOccupiedByBigUnit(bool isOccupied)
    {
        CellBase.IsOccupiedByBigUnit = isOccupied;
        Recolor();
    }

    /// <summary>A unit has arrived.</summary>
    public void SetManualTrigger()
    {
        SetOccupied(true);
        CellBase.IsComming = false;
    }

    public void SetActiveTrigger(bool isActive) => IsTriggerActive = isActive;

    /// <summary>The holder is a unit, or a flight that will end here.</summary>
    public void Enter(object holder)
    {
        standing.Add(holder);
        SetManualTrigger();
    }

    public void Leave(object holder)
    {
        if (standing.Remove(holder) && standing.Count == 0 && CellBase.IsWalkable)
            SetOccupied(false);
    }

    public void SetCoveredBy(IDropData bigUnit, bool covers)
    {
        if (covers ? covering.Add(bigUnit) : covering.Remove(bigUnit))
            SetOccupiedByBigUnit(covering.Count > 0);
    }

    /// <summary>Makes the cell an obstacle's.</summary>
    public void Block()
    {
        CellBase.IsWalkable = false;
        CellBase.IsOccupied = true;
        DisplayTeamCell = false;
        SetCellBaseColor();
    }

    /// <summary>Makes the cell walkable and free, whatever held it.</summary>
    public void Clear()
    {
        standing.Clear();
        covering.Clear();
        CellBase.IsWalkable = true;
        CellBase.IsOccupiedByBigUnit = false;
        CellBase.IsComming = false;
        SetOccupied(false);
    }

    void Tint(Color color)
    {
        spriteRenderer.Color = color;
        slab.Color = Color.White.Faded(color.A);
    }

    void Recolor()
    {
        if (GridController.DisplayCell)
            SetCellBaseColor();
    }
}
