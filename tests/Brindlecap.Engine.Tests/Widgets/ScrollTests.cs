/*
 * Exercises a plain scroll view and a list that recycles its cells, by drags, flicks, wheel turns
 * and jumps. Both are 500 long with rows 100 high or wide, so offsets translate directly into row
 * numbers. Buttons builds the scroll view and counts presses in the shared clicks field; List
 * builds the recycling list over HundredRows, which answers with one of two cell templates.
 */
namespace Brindlecap.Engine.Tests;

public sealed class ScrollTests : EngineTest
{
    int clicks;

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_the_mask_hides_the_rest()
    {
        var view = Buttons(20);
        Drag(CenterOf(view), new(0, 300));
        Step(30);
        // At offset 300 the first row lies wholly above the view, so the mask must keep this tap
        // from it. The drag itself began on a button and must not count as a click either.
        Tap(view.Content.Children[0]);
        Assert.Equal(300, view.Offset, 1f);
        Assert.Equal(0, clicks);

        // Row 4 spans 400 to 500 and is in view at offset 300.
        Tap(view.Content.Children[4]);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_flick_glides_on_and_an_overscroll_springs_back_even_with_the_clock_stopped()
    {
        // Scrolling must not depend on the scaled clock, so the spring and the glide below run
        // with it at zero.
        Clock.Scale = 0;
        var view = Buttons(20);
        Drag(CenterOf(view), new(0, -200));
        Assert.True(view.Offset < 0);
        Step(60);
        Assert.Equal(0, view.Offset);

        Drag(CenterOf(view), new(0, 200), flick: true);
        Step(180);
        // The drag alone accounts for 200; the rest has to come from the glide.
        Assert.InRange(view.Offset, 400, view.MaxOffset);

        Pointer.QueueWheel(CenterOf(view), -100);
        Step();
        // Twenty rows make 2000, less the view of 500 leaves a largest offset of 1500, where the
        // normalized position is 0.
        Assert.Equal((1500, 0), (view.Offset, view.NormalizedPosition));
    }

    /// <summary>
    /// Two rows make only 200 and fit in the view of 500, yet the position must still hold what was
    /// written to it.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(2)]
    public void A_normalized_position_starts_at_one_and_reads_back_whether_or_not_the_content_fits(int rows)
    {
        var view = Buttons(rows);
        Assert.Equal(1, view.NormalizedPosition);
        view.NormalizedPosition -= 0.03f;
        Step();
        Assert.Equal(0.97f, view.NormalizedPosition, 4);
        view.NormalizedPosition = -1;
        Assert.Equal(0, view.NormalizedPosition);
    }

    [Theory]
    [EveryValue]
    public void A_list_reuses_a_few_cells_each_only_for_its_own_template(Axis axis)
    {
        var list = List(axis);
        for (var i = 0; i < 20; i++)
            Drag(CenterOf(list), axis == Axis.Vertical ? new(0, 200) : new(-200, 0));

        var cells = list.Content.GetAllInChildren<ListCell>();
        Assert.All(cells, cell => Assert.Equal(cell.DataIndex % 3 == 0 ? "Header" : "Row", cell.Node.Name));
        // Twenty drags of 200 reach offset 4000, so the centre of the view is at 4250, inside cell
        // 42.
        Assert.Same(list.CellAt(42), Pointer.HitTest(CenterOf(list))!.Get<ListCell>());
        // Five cells fill the view; the upper bound shows that cells are reused instead of piling
        // up over the 4000 scrolled.
        Assert.InRange(list.Content.Children.Length, 5, 8);
    }

    [Fact]
    public void A_jump_is_clamped_and_calls_back_with_its_cell_loaded_and_may_start_another()
    {
        var list = List(Axis.Vertical);
        List<(int?, float)> arrivals = [];
        list.JumpTo(30, viewOffset: 0.1f, onArrived: () =>
        {
            arrivals.Add((list.CellAt(30)?.DataIndex, list.Offset));
            // Starting a jump inside the callback of another must not be lost or cut short.
            list.JumpTo(99, duration: 0.5f, onArrived: () => arrivals.Add((list.CellAt(99)?.DataIndex, list.Offset)));
        });
        Step(40);
        // Cell 30 starts at 3000, and a view offset of 0.1 * 500 stops 50 short of it, at 2950.
        // Cell 99 starts at 9900 but is clamped to 10000 - 500 = 9500.
        Assert.Equal([(30, 2950), (99, 9500)], arrivals);

        list.JumpTo(-1);
        Assert.Equal(0, list.Offset);
        list.Source = null;
        Step();
        Assert.Empty(list.Content.GetAllInChildren<ListCell>());
    }

    static RecyclingList List(Axis axis) => Show(RecyclingList.Of(axis).Sized(500).Do(list => list.Source = new HundredRows()));

    ScrollView Buttons(int count) => Show(ScrollView.Of(new ColumnLayout().OnNode("Rows")
        .Holding(Enumerable.Range(0, count).Select(_ => new Button(() => clicks++).OnNode("Row").Sized(400, 100)))).Sized(500));

    sealed class HundredRows : IListSource
    {
        /// <summary>
        /// The list gets its cells by prototype, so these two must stay the same objects for as
        /// long as the source is used.
        /// </summary>
        readonly ListCell header = Template.Prototype(() => new ListCell().OnNode("Header").With(new HitArea()));
        readonly ListCell row = Template.Prototype(() => new ListCell().OnNode("Row").With(new HitArea()));

        public int GetNumberOfCells(RecyclingList list) => 100;

        public float GetCellViewSize(RecyclingList list, int dataIndex) => 100;

        public ListCell GetCellView(RecyclingList list, int dataIndex) => list.GetCell(dataIndex % 3 == 0 ? header : row);
    }
}
