/*
 * Tests the hexagonal board and what the fight reads from it: cell positions, straight lines,
 * landing and starting cells, paths, the choice of targets and the room for health bars. Cells are
 * named by column and row, both from 0 to 7, with odd rows shifted half a cell to the right.
 * Several tests block cells and then ask again, so the order of steps within them matters. Names
 * and Path turn cells and the callback of a path request into values that can be compared.
 */
namespace Brindlecap.Tests;

public class BoardTests : FieldFixture
{
    [Fact]
    public void Cells_lie_in_staggered_rows()
    {
        // X is -2.1 + (2 + 2/2) × 0.45 = -0.75, as each row adds half a width; Y is -0.2 + 2 ×
        // 0.35 × √3/2 = 0.4062.
        var third = new HexCoordinates(2, 2, new Vector2(-2.1f, -0.2f), 0.45f, 0.35f).Pos;
        Assert.Equal(-0.75, third.X, 5);
        Assert.Equal(0.4062177, third.Y, 5);
        Assert.Equal(0, Cell(0, 0).Coords.Pos.X + Cell(7, 1).Coords.Pos.X, 5);
        // The stagger gives three columns for free on the way up seven rows, so 7,7 is 7 + 4 = 11
        // steps from 0,0.
        Assert.Equal([1, 2, 11], new[] { Cell(0, 1), Cell(0, 2), Cell(7, 7) }.Select(Cell(0, 0).GetDistance));
        // The cell itself, 3,1, is in its own list, so marking all neighbours as occupied marks
        // the cell too.
        Assert.Equal("3,0 4,0 2,1 3,1 4,1 3,2 4,2", Names(Cell(3, 1).Neighbors));
        Assert.All(
            Board.BoardCells, cell => Assert.Same(cell, Board.GetCellAt(cell.CellUI.Node.Position + new Vector2(0.15f, 0.1f))));
    }

    /// <summary>
    /// The limit counts the target: 3 gives 4,1 5,1 6,1. Even 0 keeps the target, while a start
    /// equal to the target gives no line. With a limit of 10 the line ends two cells past the edge,
    /// as at 9,1 or -2,1.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 4, 1, 3, "4,1 5,1 6,1")]
    [InlineData(2, 1, 4, 1, 10, "4,1 5,1 6,1 7,1 8,1 9,1")]
    [InlineData(3, 1, 1, 1, 10, "1,1 0,1 -1,1 -2,1")]
    [InlineData(1, 0, 2, 1, 4, "2,1 3,2 3,3 4,4")]
    [InlineData(2, 1, 2, 2, 4, "2,2 1,3 1,4 0,5")]
    [InlineData(2, 2, 2, 1, 10, "2,1 3,0 3,-1 4,-2")]
    [InlineData(5, 3, 4, 2, 0, "4,2")]
    [InlineData(4, 2, 4, 2, 5, "")]
    public void A_line_runs_on_behind_its_target(int fromX, int fromY, int x, int y, int limit, string expected) =>
        Assert.Equal(expected, Names(Fight.GetStraightLineCells(Cell(fromX, fromY), Cell(x, y), limit)));

    [Theory]
    [InlineData(2, 3, 3, 3, "7,3", "6,3")]
    [InlineData(4, 3, 3, 3, "0,3", "1,3")]
    [InlineData(3, 2, 3, 3, "5,7", "5,6")]
    [InlineData(4, 2, 3, 3, "1,7", "2,6")]
    [InlineData(3, 4, 3, 3, "5,0", "4,1")]
    [InlineData(4, 4, 3, 3, "2,0", "3,1")]
    [InlineData(6, 3, 7, 3, "7,3", "7,2")]
    public void A_throw_lands_as_far_behind_the_target_as_there_is_room(
        int fromX, int fromY, int x, int y, string first, string next)
    {
        var landing = Fight.GetFarestLineFree(Cell(fromX, fromY), Cell(x, y))!;
        Assert.Equal(first, Names([landing]));
        // Taking the landing cell forces the next choice: from 2,3 over 3,3 it is 7,3, then 6,3.
        // In the last row the target already stands at the edge, so its own cell comes first and
        // then 7,2 beside it.
        landing.IsOccupied = true;
        Assert.Equal(next, Names([Fight.GetFarestLineFree(Cell(fromX, fromY), Cell(x, y))!]));
    }

    [Fact]
    public void Cells_off_the_board_stay_blocked_after_a_wave()
    {
        var beyond = Board.GetExtraCell(8, 1, 8, 1);
        Fight.AddObstacle("Stump", 7, 1);
        // Reset must free the cell under the stump, yet keep the same extra cell beyond column 7
        // and leave it blocked.
        Fight.Reset();
        Assert.Same(beyond, Board.GetExtraCell(8, 1, 8, 1));
        Assert.False(beyond.IsFree);
        Assert.All(Board.BoardCells, cell => Assert.True(cell.IsFree));
    }

    [Theory]
    [InlineData(BattleTeam.Player, UnitClass.Vanguar, 2, 3, 32)]
    [InlineData(BattleTeam.Player, UnitClass.Caster, 0, 1, 32)]
    [InlineData(BattleTeam.Enemy, UnitClass.Fighter, 5, 5, 24)]
    [InlineData(BattleTeam.Enemy, UnitClass.Ranger, 6, 7, 24)]
    public void Start_cells_fill_a_band_then_the_half_then_run_out(int team, UnitClass unitClass, int left, int right, int room)
    {
        // ToList makes the calls run once, here. The test marks no cell itself, so GetTeamCell has
        // to avoid offering one twice. 32 is four columns of eight rows, 24 is three.
        var cells = Enumerable.Range(0, room).Select(_ => Fight.GetTeamCell(team, unitClass)!).ToList();
        Assert.All(cells.Take(4), cell => Assert.InRange(cell.AxialPos.x, left, right));
        Assert.Equal(room, cells.OfType<CellBase>().Distinct().Count());
        Assert.Null(Fight.GetTeamCell(team, unitClass));
    }

    [Fact]
    public void On_a_flat_board_enemy_shooters_still_start_in_the_last_two_columns()
    {
        var flat = GridController.Create();
        flat.sizeY = 4;
        Game.Step();
        Game.Finish(flat.SetUpGrid());
        var columns = Enumerable.Range(0, 6).Select(_ => flat.GetTeamCell(BattleTeam.Enemy, UnitClass.Ranger)!.AxialPos.x);
        Assert.Equal([6, 7], columns.Distinct().Order());
    }

    [Fact]
    public void A_path_goes_round_a_wall_and_ends_beside_the_target()
    {
        for (var row = 0; row < 7; row++)
            Fight.AddObstacle("Stump", 3, row);
        Cell(6, 0).IsOccupied = true;

        var path = Path(Cell(1, 0), Cell(6, 0));
        Assert.Contains(Cell(3, 7), path);
        Assert.All(
            path.Prepend(Cell(1, 0)).Zip(path.Append(Cell(6, 0))), step => Assert.Equal(1, step.First.GetDistance(step.Second)));
        // Eight steps lead to the only gap, at 3,7, and seven from there to 6,0. The path lists
        // the 14 cells between these 15 steps, without start or target.
        Assert.Equal(14, path.Count);

        // IsComming closes a cell as an obstacle does; with the gap shut, the answer is an empty
        // path, not null.
        Cell(3, 7).IsComming = true;
        Assert.Empty(Path(Cell(1, 0), Cell(6, 0)));
        Assert.Empty(Path(Board.GetExtraCell(-1, 0, -1, 0), Cell(2, 0)));
    }

    [Fact]
    public void A_failing_receiver_does_not_block_later_paths()
    {
        Assert.Throws<InvalidOperationException>(() => PathRequestManager.RequestPath(
            Cell(0, 0), Cell(5, 0), (_, _) => throw new InvalidOperationException(), Fight.GridSize, false));
        Assert.Equal("1,0 2,0 3,0 4,0", Names(Path(Cell(0, 0), Cell(5, 0))));
    }

    [Fact]
    public void A_melee_unit_passes_over_an_opponent_that_is_boxed_in()
    {
        var (hero, near, far) = (Hero(0, 3), Enemy(4, 3), Enemy(7, 7));
        Assert.Same(near, Sought());
        near.currentCell.CellBase.Neighbors.ForEach(cell => cell.IsOccupied = true);
        Assert.Same(far, Sought());
        far.currentCell.CellBase.Neighbors.ForEach(cell => cell.IsOccupied = true);
        Assert.Same(far, Sought());
        Assert.Null(BattleHelper.GetFarrestOpponentEntity(hero, BattleTeam.Player, null));

        UnitEntity? Sought() => BattleHelper.GetTargetMovement(hero, BattleTeam.Player, UnitTargetMovementType.Enemy);
    }

    [Fact]
    public void Healers_look_only_for_living_allies()
    {
        var (healer, hurt, dying) = (Hero(0, 0), Hero(1, 0), Hero(2, 0));
        dying.ForceDead();
        Assert.Null(BattleHelper.GetShortHealthUnit(healer, BattleTeam.Player));
        hurt.UnitStat.Health = 900;
        Assert.Same(hurt, BattleHelper.GetShortHealthUnit(healer, BattleTeam.Player));
        Assert.Same(hurt, BattleHelper.GetShortestHealthUnit(healer, BattleTeam.Player));
    }

    static string Names(IEnumerable<CellBase> cells) =>
        string.Join(' ', cells.Select(cell => $"{cell.AxialPos.x},{cell.AxialPos.y}"));

    /// <summary>
    /// Relies on RequestPath calling back before it returns; otherwise the answer would still be
    /// null.
    /// </summary>
    List<CellBase> Path(CellBase from, CellBase to)
    {
        List<CellBase>? answer = null;
        PathRequestManager.RequestPath(from, to, (path, _) => answer = [.. path], Fight.GridSize, false);
        return answer!;
    }

    [Fact]
    public void On_a_full_board_every_bar_and_badge_stands_clear_of_its_neighbours()
    {
        string[] figures = ["Pip_3", "Elder_2", "Fern_1", "Mossback_1", "Luna_3", "Umbra_2", "Cinder_1", "Clover_2"];
        var heroes = Enumerable.Range(0, 10).Select(i => Fight.AddHero(figures[i % figures.Length], i % 3, 1 + i / 3));
        var enemies = Enumerable.Range(0, 6).Select(i => Fight.AddEnemy(figures[(i + 3) % figures.Length], 5 + i % 2, 2 + i / 2));
        // Spreading runs the lazy selections, and only that puts the units on the board, so it
        // must come before the wait.
        List<UnitEntity> units = [.. heroes, .. enemies];
        Game.Wait(0.5);

        var drawn = new DrawOrder().Gather().ToArray();
        var bars = units.ConvertAll(unit => (unit, Rect: BarOf(unit)));
        // Comparing ids takes each pair once and keeps a bar from being held against itself. Bars
        // of opposing teams are not compared.
        var crowded = from a in bars
                      from b in bars
                      where a.unit.unitInfo.Id < b.unit.unitInfo.Id && a.unit.unitInfo.TeamId == b.unit.unitInfo.TeamId
                          && a.Rect.Overlaps(b.Rect)
                      select $"{a.unit.currentCell.AxialPos} and {b.unit.currentCell.AxialPos}";
        Assert.Empty(crowded);

        // What the pointer sees of a bar and its badge and stars: the union of their pictures.
        Rect BarOf(UnitEntity unit)
        {
            var bar = unit.Node.GetInChildren<HealthBar>()!.Node;
            var rects = drawn.Where(item => item.Drawable.Node.IsWithin(bar) && item.Alpha > 0).Select(item => item.ScreenRect);
            // Without a seed, Aggregate throws on an empty sequence, so a unit with no visible bar
            // fails the test.
            return rects.Aggregate((all, rect) => new Rect(Vector2.Min(all.Min, rect.Min), Vector2.Max(all.Max, rect.Max)));
        }
    }
}
