/*
 * Checks how a label reads tags, colours, wraps, shrinks and clips its text, and how its letters
 * and rims are drawn at different sizes. Many tests show a label and then capture the quads of the
 * whole screen. A label's rims come before its letters, and a label shown later adds its quads
 * after the earlier ones. Tests pick quads by that order: index 0 is the first label's rim and the
 * last is the newest letter.
 */
namespace Brindlecap.Engine.Tests;

public sealed class LabelTests : EngineTest
{
    /// <summary>
    /// The first case drops a closing tag that closes nothing and turns br into a line break. The
    /// second reads sprite tags, which leave nothing in the plain text. The third keeps an unknown
    /// tag and one that never ends.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>a</color></color>b<br>c", "ab\nc")]
    [InlineData("<sprite=\"Coin\" index=0 >  5<sprite=\"Gone\" index=9 color=#00FF00>", "  5")]
    [InlineData("1 < 2 <b> <color=", "1 < 2 <b> <color=")]
    public void Known_tags_are_read_and_all_else_is_kept(string text, string plain)
    {
        Assert.Equal(plain, Show(Label.Of(text)).PlainText);
        Assert.NotEmpty(Quads());
    }

    [Fact]
    public void Tags_override_the_colour_but_fade_with_the_label()
    {
        var label = Show(Label.Of("a<color=#FF0000>b</color>c<sprite=\"Coin\" index=0 ><sprite=\"Coin\" index=0 color=#00FF00>"));
        label.Color = new Color(0, 0, 1, 0.5f);
        // Without outline and shadow one quad is left for each letter or sprite, in text order.
        label.Outline = 0;
        label.Shadow = 0;

        // A sprite without a colour of its own is white rather than the label's blue, yet it still
        // takes the label's alpha of 0.5.
        Color[] expected = [new(0, 0, 1), new(1, 0, 0), new(0, 0, 1), Color.White, new(0, 1, 0)];
        Assert.Equal(expected.Select(color => color.Faded(0.5f)), Quads().Select(quad => quad.Top));
    }

    [Theory]
    [InlineData("Many short words that need several lines to fit", 300, 120)]
    [InlineData("Onewordthatisfartoolongtofitonanyonelineofthis", 200, 100)]
    [InlineData("One\nTwo\nThree", 400, 70)]
    public void Text_wraps_and_shrinks_to_stay_in_its_frame(string text, float width, float height)
    {
        var frame = Show(Label.Of(text, 50).Sized(width, height)).Node.WorldRect;

        var letters = Quads();
        // Two quads a letter, its rim and the letter itself; blanks and line breaks have none.
        Assert.Equal(2 * text.Count(char.IsLetter), letters.Length);
        Assert.All(letters, letter => Assert.True(frame.Contains(ScreenRect(letter).Center)));
    }

    [Fact]
    public void A_text_too_long_for_its_frame_at_any_size_is_cut_at_the_frame()
    {
        var frame = Show(Label.Of(string.Concat(Enumerable.Repeat("Name\n", 1000)), 50).Sized(300, 60)).Node.WorldRect;

        // A quad may reach past the frame, so only the part that its Clip lets through is checked.
        var painted = Quads().Select(letter => ScreenRect(letter).Intersect(letter.Clip)).ToList();
        Assert.NotEmpty(painted);
        Assert.All(painted, part => Assert.True(frame.Contains(part.Min) && frame.Contains(part.Max), $"{part} is out"));
    }

    [Fact]
    public void A_side_left_at_zero_follows_the_text_with_its_blanks_and_kerning()
    {
        Assert.True(SizeOf("a   b").X > SizeOf("a b").X);
        Assert.True(SizeOf("AV").X < SizeOf("A").X + SizeOf("V").X);
        // A width of 120 has room for one word a line, so three words make three lines.
        Assert.Equal(3 * SizeOf("word").Y, SizeOf("word word word", width: 120).Y, 0.01f);

        static Vector2 SizeOf(string text, float width = 0) => Label.Of(text).Sized(width, 0).PreferredSize;
    }

    [Fact]
    public void A_rim_lies_all_around_its_letter()
    {
        Show(Label.Of("o", 100));
        var (rim, letter) = (Quads()[0], Quads()[1]);

        var (outer, inner) = (Inked(rim), Inked(letter));
        float[] gaps = [inner.Min.X - outer.Min.X, outer.Max.X - inner.Max.X, outer.Max.Y - inner.Max.Y];
        Assert.All(gaps, gap => Assert.InRange(gap, 7, 10));
        // The rim reaches further on the side of lower Y than on the other three.
        Assert.InRange(inner.Min.Y - outer.Min.Y, 13, 16);

        static Rect Inked(Quad quad) => quad.Sprite.Rasterize(1).Trimmed().Area.Transformed(quad.Transform);
    }

    [Fact]
    public void A_letter_with_another_rim_is_a_cousin_whose_picture_scaled_about_the_pivot_lies_over_its_own()
    {
        Show(Label.Of("g", 30));
        var usual = Quads()[0].Sprite;
        Show(new Label { Text = "gh", FontSize = 30, Outline = 0.2f }.OnNode("Label"));
        // Quads 0 and 1 belong to the first label. After them come the rims of g and h, then the
        // letters g and h, so others[1] is the plain g.
        var (rim, others) = (Quads()[2].Sprite, Quads()[3..].Select(quad => quad.Sprite).ToList());

        Assert.Contains(usual, rim.Cousins);
        Assert.DoesNotContain(usual, rim.Kin);
        // The plain letter is a cousin too; the other letter's glyphs are none.
        Assert.Equal([others[1]], others.Intersect(rim.Cousins));
        var factor = rim.Measure / usual.Measure;
        var (picture, standIn) = (Inked(rim, 1), Inked(usual, factor));
        Assert.Equal(picture.Center, (standIn.Center - usual.Pivot) * factor + rim.Pivot, (a, b) => Vector2.Distance(a, b) <= 1);

        static Rect Inked(Sprite sprite, float scale) => sprite.Rasterize(scale).Trimmed().Area;
    }

    [Fact]
    public void A_letter_at_another_size_is_its_picture_in_proportion_and_may_stand_in_for_it()
    {
        Show(Label.Of("g", 30));
        var small = Quads()[^1].Sprite;
        Show(Label.Of("g", 47));
        var large = Quads()[^1].Sprite;

        Assert.Contains(small, large.Kin);
        Assert.DoesNotContain(large, large.Kin);
        var factor = large.Size.Y / small.Size.Y;
        Assert.Equal(large.Pivot, small.Pivot * factor);
        // Drawing the small letter at 2 * factor gives both pictures about the same pixel size.
        // Each Area is in its own sprite's units, so the small one is multiplied by the factor
        // before comparing.
        var (picture, standIn) = (large.Rasterize(2).Area, small.Rasterize(2 * factor).Area);
        Assert.Equal(picture.Min, standIn.Min * factor, (a, b) => Vector2.Distance(a, b) <= 0.5f);
        Assert.Equal(picture.Max, standIn.Max * factor, (a, b) => Vector2.Distance(a, b) <= 0.5f);
    }

    [Fact]
    public void A_letter_and_its_rim_drawn_in_lent_room_are_the_pictures_that_they_draw_in_their_own()
    {
        Show(Label.Of("g", 30));

        LentRoom.AssertSameAsOwn(Quads()[0].Sprite, 2);
        LentRoom.AssertSameAsOwn(Quads()[^1].Sprite, 2);
    }

    [Theory]
    [InlineData(0, true, "12,345")]
    [InlineData(0.2f, false, "12345")]
    public void A_counter_ends_on_its_number(float duration, bool separators, string expected)
    {
        var label = Show(Label.Of(""));
        var counter = label.Count(0, 12345, duration, separators);
        // The 0.2 seconds are 12 frames, so 15 are enough for both cases.
        Step(15);

        Assert.Equal((expected, false), (label.Text, counter.IsRunning));
    }

    [Fact]
    public void A_counter_through_zero_shows_every_whole_number_on_the_way_and_no_minus_zero()
    {
        var label = Show(Label.Of(""));
        label.Count(-2, 2, 1);
        List<string> shown = [];
        for (var frame = 0; frame < 70; frame++)
        {
            Step();
            shown.Add(label.Text);
        }

        // Distinct keeps the order of first appearance, so a skipped number, a wrong order or a
        // "-0" would show. Blanks are left out because the label starts empty.
        Assert.Equal(["-2", "-1", "0", "1", "2"], shown.Where(text => text != "").Distinct());
    }

    [Fact]
    public void A_frame_of_unchanged_widgets_allocates_nothing()
    {
        var rows = Enumerable.Range(0, 30).Select(i => Label.Of($"<color=#FF0000>Row</color> {i} <sprite=\"Coin\" index=0>"));
        Show(ScrollView.Of(new ColumnLayout().OnNode("Rows").Holding(rows).Holding(Image.Of("SpriteAsset/Frame"))).Stretch());
        var list = new DrawList();
        // An unmeasured capture comes first so that one-time allocations do not count, and the
        // same list is used again because a new one would itself allocate.
        list.Capture();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        list.Capture();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
