/*
 * Drives drags and taps through the pointer and checks where units end up on the board, before a
 * fight and as it begins. Each test starts with the hero on (0, 3), placed by the constructor on
 * the board that FieldFixture opens. Drag and Grip turn units and cells into screen points, and
 * AssertStands then checks the unit and its cell against each other.
 */
namespace Brindlecap.Tests;

public class DragTests : FieldFixture
{
    readonly UnitEntity hero;

    public DragTests() => hero = Hero(0, 3);

    /// <summary>
    /// Column 4 is too far for a hero, so a drop on (4, 3) ends on (3, 3), whereas one as far off
    /// as (7, 3) sends it home to (0, 3).
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3, 0)]
    [InlineData(0, 3, 0, 3)]
    [InlineData(4, 3, 3, 3)]
    [InlineData(7, 3, 0, 3)]
    public void A_unit_lands_on_the_nearest_place_that_it_may_take(int column, int row, int endColumn, int endRow)
    {
        Drag(hero, Cell(column, row));
        AssertStands(hero, endColumn, endRow);
        Assert.Single(Board.BoardCells, cell => !cell.IsFree);
    }

    [Fact]
    public void A_swap_across_others_and_obstacles_frees_none_of_their_cells()
    {
        // The way along row 3 leads over (1, 3) and the stump on (2, 3), so passing them must not
        // release cells that the hero never held.
        var (crossed, swapped) = (Hero(1, 3), Hero(3, 3));
        Fight.AddObstacle("Stump", 2, 3);
        Drag(hero, Cell(3, 3));
        AssertStands(hero, 3, 3);
        AssertStands(swapped, 0, 3);
        AssertStands(crossed, 1, 3);
        Assert.True(Cell(2, 3).IsOccupied);
    }

    [Fact]
    public void A_cell_under_a_big_unit_is_refused_and_enemies_stay_put()
    {
        var boss = Fight.AddEnemy("Pincer_3", 4, 1);
        Drag(hero, Cell(3, 1));
        AssertStands(hero, 0, 3);
        Drag(boss, Cell(1, 6));
        AssertStands(boss, 4, 1);
    }

    [Fact]
    public void A_drop_on_the_sell_zone_sells()
    {
        var zone = Image.Solid(Color.Black).Sized(600, 200).At(Anchor.Bottom).With(new Droppable()).Hidden();
        zone.BlocksPointer = true;
        Canvas.Screen("Shop", 0, zone).Node.SetParent(null);
        BattleEventManager.OnDragUnit += _ => zone.SetActive(true);
        BattleEventManager.OnDropUnit += unit => BattleEventManager.SellUnit!(unit, 1);
        BattleEventManager.OnEndDragUnit += _ => zone.SetActive(false);

        // The zone is hidden until OnDragUnit shows it, so its centre is passed as a function for
        // the drag to call, not as a point fixed beforehand.
        Game.Drag(Grip(hero.Node), () => GameDriver.CenterOf(zone));
        Assert.Empty(Fight.Heroes);
        Assert.False(zone.IsLive);
        Assert.All(Board.BoardCells, cell => Assert.True(cell.IsFree));
    }

    [Fact]
    public void A_tap_asks_for_the_card_until_the_fight_begins()
    {
        var enemy = Post(6, 6);
        List<(int, int)> asked = [];
        BattleEventManager.OnClickUnit += (id, team, _) => asked.Add((id, team));
        Game.TapAt(Grip(enemy.Node));
        Fight.Begin();
        Game.TapAt(Grip(enemy.Node));
        Assert.Equal([(enemy.unitInfo.Id, BattleTeam.Enemy)], asked);
        Assert.Equal(enemy.CardId, UIManager.Instance.SelectedId);
    }

    [Fact]
    public void A_unit_that_is_still_held_when_the_fight_begins_goes_back_to_the_cell_kept_for_it()
    {
        // No release is queued, so the hero still hangs over (2, 6) when the fight begins; that
        // cell and its own both count as taken meanwhile.
        Pointer.QueueDown(Grip(hero.Node));
        Pointer.QueueMove(Grip(Cell(2, 6).CellUI.Node));
        Game.Step(2);
        Assert.True(Cell(2, 6).IsOccupied);
        Assert.False(Cell(0, 3).IsFree);
        Fight.Begin();
        Game.Step();
        AssertStands(hero, 0, 3);
        Assert.True(Cell(2, 6).IsFree);
    }

    static Vector2 Grip(Node feet) => Camera.Main!.WorldToScreen(feet.Position + new Vector2(0, 0.15f));

    void Drag(UnitEntity unit, CellBase to) => Game.Drag(Grip(unit.Node), Grip(to.CellUI.Node));

    void AssertStands(UnitEntity unit, int column, int row)
    {
        Assert.Equal(new Int2(column, row), unit.currentCell.AxialPos);
        Assert.Equal(unit.currentCell.Node.Position, unit.Node.Position);
        Assert.Equal(GameHelpers.GetUnitLayer(column, row), unit.OrderLayer);
        Assert.True(Cell(column, row).IsOccupied);
    }
}
