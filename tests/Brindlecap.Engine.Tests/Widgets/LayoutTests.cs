/*
 * Checks the rectangles that row, column and grid layouts give their children, the size they take
 * themselves, and the area a partly filled image draws. Sizes are small round numbers, so the
 * expected positions can be added up by hand from child sizes, gaps and padding.
 */
namespace Brindlecap.Engine.Tests;

public sealed class LayoutTests : EngineTest
{
    [Fact]
    public void Nested_layouts_fit_their_active_children_and_follow_their_order()
    {
        var (first, second, spanning) = (Box(100, 50), Box(60, 80), Box(0, 0).Across(Anchor.Center, 20));
        var row = new RowLayout { Gap = 10 }.OnNode("Row").Holding(first, Box(500, 500).Hidden(), second);
        var column = Show(new ColumnLayout { Gap = 4, Padding = 5 }.OnNode("Column").At(Anchor.BottomLeft)
            .Holding(Box(0, 0).Stretch(), row, Box(900, 900).With(new IgnoresLayout()), spanning));

        // The row is 100 + 10 + 60 = 170 wide and 80 high, so the column is 170 + 2 * 5 = 180 by 5
        // + 80 + 4 + 20 + 5 = 114. Hidden, stretched and ignoring boxes add neither size nor gap.
        Assert.Equal(new Rect(0, 0, 180, 114), column.Node.WorldRect);
        Assert.Equal(new Rect(5, 44, 100, 50), first.WorldRect);
        Assert.Equal(new Rect(0, 5, 180, 20), spanning.WorldRect);

        second.SendToBack();
        Step();
        // Second now comes first in the row: 5 padding + 60 + 10 gap = 75.
        Assert.Equal(75, first.WorldRect.Min.X);

        second.SetActive(false);
        // Rebuild applies the change at once, without a frame: 100 + 10 wide and 5 + 50 + 4 + 20 +
        // 5 = 84 high.
        column.Rebuild();
        Assert.Equal(new Vector2(110, 84), column.Node.Size);
    }

    /// <summary>
    /// The fourth box is alone in the last row of a grid 320 wide, so it starts at 0, or at (320 -
    /// 100) / 2 = 110 when centred.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 110)]
    public void A_grid_fills_rows_from_the_top_left(bool centersLastRow, float lastX)
    {
        var grid = Show(new GridLayout { Columns = 3, Gap = new(10), CentersLastRow = centersLastRow }.OnNode("Grid")
            .At(Anchor.BottomLeft).Holding(Enumerable.Range(0, 4).Select(_ => Box(100, 50)))).Node;

        Assert.Equal(new Vector2(320, 110), grid.Size);
        Assert.Equal(new Rect(220, 60, 100, 50), grid.Children[2].WorldRect);
        Assert.Equal(new Rect(lastX, 0, 100, 50), grid.Children[3].WorldRect);
    }

    [Fact]
    public void The_clone_of_a_fitted_layout_still_fits_its_own_content()
    {
        var row = Show(Template.Prototype(() => new RowLayout().OnNode("Row").Holding(Box(100, 50))));
        row.SetActive(true);
        // The clone brings its own copy of the box and gets one more, hence 200.
        var clone = row.Clone(row.Node.Parent).Holding(Box(100, 50));
        Step();

        Assert.Equal(200, clone.Node.Width);
    }

    [Theory]
    [InlineData(1.5f, 300)]
    [InlineData(0.5f, 150)]
    [InlineData(0.1f, 30)]
    [InlineData(float.NaN, 0)]
    public void A_filled_nine_slice_covers_its_share_without_overlap(float amount, float width)
    {
        Show(Image.Of("SpriteAsset/Frame").Sized(300, 100)).FillAmount = amount;

        // Summing the areas of the drawn pieces exposes overlap, which would push the total above
        // width * 100. Amounts above one count as full, and NaN draws nothing.
        Assert.Equal(width * 100, Quads().Select(ScreenRect).Sum(piece => piece.Width * piece.Height), 0.5f);
    }

    static Node Box(float width, float height) => new Node("Box").Sized(width, height);
}
