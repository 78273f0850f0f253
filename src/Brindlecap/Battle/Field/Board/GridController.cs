// The board's namespace is part of its fixed name, QuorSDK.GridController built through QuorSDK.Grid, so it is not
// the folder's.
using System.Runtime.CompilerServices;
using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;
using Velmora;

namespace QuorSDK;

/// <summary>Owns the hex board: builds it, dresses it for each phase and finds cells on it.</summary>
public partial class GridController : Component
{
    public const string unitTag = "Foot";

    const string TemplateFolder = "Prefabs/5.InBattleUse/";
    const int LastRandomTry = 20;

    readonly List<CellBase> cells = [];
    readonly Dictionary<Int2, CellBase> axialCells = [];
    Template? hex;

    public string hexPrefab = "";
    public Node viewContainer = null!;
    public int sizeX;
    public int sizeY;
    public float CellSizeX = 0.45f;
    public float CellSizeY = 0.35f;
    public Vector2 StartPos = new(-2.1f, -0.2f);
    public Grid grid = null!;

    /// <summary>Cells show by their colour what holds them.</summary>
    public static bool DisplayCell { get; set; }

    /// <summary>Cells notice dragged units.</summary>
    public static bool CanTrigger { get; set; }

    /// <summary>The board's cells row by row from the bottom, then those off it.</summary>
    public List<CellUI> cellUIs { get; } = [];

    /// <summary>The last column of the player's half.</summary>
    public int areaPlayerIndex => (sizeX - 1) / 2;

    public IEnumerable<CellBase> BoardCells => cells.Take(sizeX * sizeY);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task SetUpGrid()
    {
        hex = await AddressableManager.ResourceLoadAsync<Template>(TemplateFolder + hexPrefab);
        CanTrigger = true;
        grid = new Grid(this, viewContainer, sizeX, sizeY);
        cells.ForEach(cell => cell.CacheNeighbors());
        PathFinding.Rehearse(cells[0], cells[sizeX * sizeY - 1], new Int2(sizeX, sizeY));
    }

    public Template CreateHex() => hex ?? throw new InvalidOperationException($"The cell template '{hexPrefab}' is not loaded.");

    public void SetActiveGrid(bool active) => viewContainer.SetActive(active);

    public void SetCellStart(bool isColored)
    {
        SetActiveGrid(true);
        foreach (var view in cellUIs)
        {
            if (isColored)
                view.SetCellBaseColor();
            else
                view.SetTransparentColor();
            view.SetActiveTrigger(true);
        }
    }

    public void SetCellFight()
    {
        foreach (var view in cellUIs)
        {
            view.SetActiveTrigger(false);
            view.SetTransparentColor();
        }
    }

    /// <summary>Hides the board and frees its cells. Those off the board stay blocked, so that nothing lands there.</summary>
    public void SetCellEndBattle()
    {
        SetActiveGrid(false);
        foreach (var cell in BoardCells)
            cell.CellUI.Clear();
    }

    public bool IsXYInBound(int x, int y) => x >= 0 && y >= 0 && x < sizeX && y < sizeY;

    public CellBase? GetCell(int x, int y) => IsXYInBound(x, y) ? axialCells.GetValueOrDefault(new Int2(x, y)) : null;

    /// <summary>The board cell whose hexagon holds a point of the world.</summary>
    public CellBase? GetCellAt(Vector2 point)
    {
        var local = viewContainer.ToLocal(point);
        var halfSize = new Vector2(CellSizeX / 2, CellSizeY / HexCoordinates.Sqrt3);
        return BoardCells.FirstOrDefault(
            cell => Vector2.Abs(local - cell.Coords.Pos) / halfSize is { X: <= 1 } offset && offset.Y <= 1 - offset.X / 2);
    }

    /// <summary>Any cell, on the board or off it, where one is made on demand.</summary>
    public CellBase GetExtraCell(int q, int r, int x, int y)
    {
        if (axialCells.TryGetValue(new Int2(x, y), out var cell))
            return cell;
        cell = AddCell(viewContainer, q, r, x, y, displayTeamCell: false);
        cell.CellUI.Block();
        return cell;
    }

    /// <summary>Claims a random start cell in the columns that suit a class; none when the team's half is full.</summary>
    public CellBase? GetTeamCell(int team, UnitClass unitClass)
    {
        var half = sizeX / 2;
        return (team, unitClass) switch
        {
            (BattleTeam.Player, UnitClass.Vanguar) => GetFreeCell(team, 0, half - 2, half),
            (BattleTeam.Player, UnitClass.Fighter) => GetFreeCell(team, 0, half - 3, half),
            (BattleTeam.Player, UnitClass.Ranger or UnitClass.Caster) => GetFreeCell(team, 0, 0, 2),
            (_, UnitClass.Vanguar or UnitClass.Fighter) => GetFreeCell(team, 0, half + 1, sizeX - 2),
            (_, UnitClass.Ranger or UnitClass.Caster) => GetFreeCell(team, 0, sizeX - 2, sizeX),
            _ => null,
        };
    }

    /// <summary>Claims a random free cell in a band of columns, or failing that the first one of the team's half.</summary>
    public CellBase? GetFreeCell(int team, int index, int minX, int maxX)
    {
        CellBase? found = null;
        for (; index <= LastRandomTry && found is null; index++)
        {
            if (GetCell(DataUtils.GetRandomInt(minX, maxX), DataUtils.GetRandomInt(0, sizeY)) is { IsFree: true } drawn)
                found = drawn;
        }

        found ??= BoardCells.FirstOrDefault(
            cell => cell.IsFree && (team == BattleTeam.Player ? cell.AxialPos.x < sizeX / 2 : cell.AxialPos.x > sizeX / 2));
        found?.SetOccupied(true);
        return found;
    }

    internal CellBase AddCell(Node parent, int q, int r, int x, int y, bool displayTeamCell)
    {
        var cell = new HexCell { q = q, r = r, ListCells = cells };
        cell.Create(parent, CreateHex(), new HexCoordinates(q, r, StartPos, CellSizeX, CellSizeY), x, y, displayTeamCell);
        cells.Add(cell);
        cellUIs.Add(cell.CellUI);
        axialCells.Add(cell.AxialPos, cell);
        return cell;
    }
}
