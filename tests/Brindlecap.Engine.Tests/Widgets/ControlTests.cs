/*
 * Puts widgets on screen, plays pointer and key input at them, and checks the callbacks, values or
 * hit tests that result. A test first shows its nodes, then taps, drags or queues input, and steps
 * frames where queued input or a moved node has to take effect. Callbacks write into local
 * counters and lists, so the order and number of notifications are checked along with the final
 * state.
 */
namespace Brindlecap.Engine.Tests;

public sealed class ControlTests : EngineTest
{
    [Fact]
    public void A_button_counts_every_fast_click_but_none_that_is_disabled_or_released_elsewhere()
    {
        var (clicks, behind) = (0, 0);
        Show(new Button(() => behind++).OnNode("Behind").Stretch());
        var button = Show(new Button(() => clicks++).OnNode("Button").Sized(200));
        // Twenty pointer events are queued before a frame runs; the twenty frames that follow are
        // enough even at one event a frame.
        for (var i = 0; i < 10; i++)
        {
            Pointer.QueueDown(CenterOf(button));
            Pointer.QueueUp(CenterOf(button));
        }

        Step(20);
        // The press lands on the button but the release is 300 to the right, beyond its half width
        // of 100, so neither button may count it. The tap on the disabled button must not fall
        // through to the one behind either.
        Drag(CenterOf(button), new(300, 0));
        button.Interactable = false;
        Tap(button);

        Assert.Equal((10, 0), (clicks, behind));
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_reports_only_changes()
    {
        List<string> changes = [];
        var group = new ToggleGroup();
        var (left, right) = (Tab("left", -200), Tab("right", 200));
        Tap(left);
        Tap(left);
        Tap(right);
        // The right toggle is already on, so this assignment must add no entry.
        right.IsOn = true;

        // The second tap on left reports nothing, and the tap on right reports left going off
        // before right comes on.
        Assert.Equal(["left True", "left False", "right True"], changes);
        Assert.Equal((false, true), (left.Mark!.ActiveSelf, right.Mark!.ActiveSelf));

        Toggle Tab(string name, float x) => Show(new Toggle { Group = group, Mark = new Node("Mark") }.OnNode(name))
            .Sized(200).At(x, 0).Do(toggle => toggle.Changed += on => changes.Add($"{name} {on}"));
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        var fill = new Image().OnNode("Slider").Sized(400, 50);
        var slider = Show(new Slider { Fill = fill }.On(fill).With(new SliderGrip()));
        // The slider is 400 wide, so 100 left of its centre is 100 from its left edge: 100 / 400 =
        // 0.25.
        Tap(CenterOf(slider) - new Vector2(100, 0));
        Assert.Equal(0.25f, slider.Value);
        // The drag ends 200 past the right edge, and the value stops at 1.
        Drag(CenterOf(slider), new(400, 0));
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void A_dropdown_notifies_only_on_change_and_closes_on_any_tap()
    {
        List<int> changes = [];
        var dropdown = Show(new Dropdown
        {
            Caption = Label.Of(""),
            Options = ["One", "Two"],
            BuildOption = text => new Button().OnNode(text).Sized(300, 100),
            BuildList = buttons => new ColumnLayout().OnNode("List").Holding(buttons),
        }.OnNode("Dropdown").Sized(300, 100));
        dropdown.Changed += changes.Add;

        Tap(dropdown);
        Tap(CenterOf(dropdown) - new Vector2(0, 200));
        // Option 1 was just picked by the tap, so setting the same value again must not notify.
        dropdown.Value = 1;
        Tap(dropdown);
        // This tap hits no option, yet it must close the reopened list; the option buttons are the
        // only Button objects here, so none may be left.
        Tap(new Vector2(10, 10));

        Assert.Equal([1], changes);
        Assert.Equal("Two", dropdown.Caption.Text);
        Assert.Empty(Scenes.FindAll<Button>());
    }

    /// <summary>
    /// Backspace drops the x and Enter submits "ab", so the z comes too late. Escape gives up "abc"
    /// and ends with the empty text. The last case is cut to six characters, "&lt;br&gt;to", and is
    /// ended by the tap elsewhere.
    /// </summary>
    [Theory]
    [InlineData("ax\bb\rz", "submitted ab, ended ab")]
    [InlineData("abc\e", "ended ")]
    [InlineData("<br>too long", "ended <br>to")]
    public void An_edit_ends_once_by_enter_escape_or_a_tap_elsewhere(string typed, string expected)
    {
        List<string> events = [];
        var input = Show(new TextInput { Label = Label.Of(""), MaxLength = 6 }.OnNode("Input").Sized(300, 100));
        input.Submitted += text => events.Add($"submitted {text}");
        input.EditEnded += text => events.Add($"ended {text}");

        Tap(input);
        typed.ToList().ForEach(Keyboard.Queue);
        Step();
        Tap(new Vector2(10, 10));

        Assert.Equal(expected, string.Join(", ", events));
        // Typed markup has to show as plain characters: a label that took "<br>" for a tag would
        // have a different plain text.
        Assert.Equal(input.Text, input.Label.PlainText);
    }

    [Fact]
    public void A_hole_lets_taps_through_only_over_the_target_that_it_follows()
    {
        List<string> tapped = [];
        Show(new Button(() => tapped.Add("other")).OnNode("Other").Stretch());
        var target = Show(new Button(() => tapped.Add("target")).OnNode("Target").Sized(100).At(Anchor.TopLeft));
        var opening = new Follower { Target = target.Node }.OnNode("Opening");
        Show(new Hole { Opening = opening.Node }.OnNode("Dim").Stretch().Holding(opening));

        var oldPlace = CenterOf(target);
        target.At(400, -700);
        // The opening catches up with the moved target in this frame; without it the hole would
        // still be at the old place.
        Step();
        Tap(oldPlace);
        Tap(target);
        // With its opening inactive the hole lets nothing through, so the last tap adds no second
        // "target".
        opening.SetActive(false);
        Tap(target);

        Assert.Equal(["target"], tapped);
    }

    [Fact]
    public void A_nested_canvas_lifts_its_branch_only_while_enabled()
    {
        var lift = new Canvas { Order = 1 };
        var (first, second) = (new Button().OnNode("First").Sized(200).With(lift), new Button().OnNode("Second").Sized(200));
        Show(new Node("Cards", first, second));

        // Both buttons cover the same spot and the later sibling would normally win; the canvas
        // with order 1 puts the first on top.
        Assert.Same(first.Node, Pointer.HitTest(CenterOf(first)));
        lift.Enabled = false;
        Assert.Same(second.Node, Pointer.HitTest(CenterOf(first)));
    }
}
