/*
 * Puts items in a line along one axis and aligns each by itself across it. Layout.Rebuild calls
 * Measure first, may size the node from the result, and then passes the same items and that
 * content size to Arrange.
 */
namespace Brindlecap.Engine;

/// <summary>Sets children one after another, each at its own size.</summary>
public abstract class LineLayout(Axis axis) : Layout
{
    public float Gap { get; set; }

    protected override Vector2 Measure(List<Node> items)
    {
        // An item that spans the node crosswise gets its breadth from the node, so it must not
        // help to decide it.
        var across = axis == Axis.Vertical ? Axis.Horizontal : Axis.Vertical;
        // Gaps lie only between items: three items have two, and none have zero.
        var (length, breadth) = (Gap * Math.Max(0, items.Count - 1), 0f);
        foreach (var item in items)
        {
            var size = SizeOf(item);
            length += size[(int)axis];
            if (!Spans(item, across))
                breadth = Math.Max(breadth, size[(int)across]);
        }

        return axis == Axis.Vertical ? new(breadth, length) : new(length, breadth);
    }

    protected override void Arrange(List<Node> items, Rect room, Vector2 content)
    {
        var start = Aligned(room, content);
        var passed = 0f;
        foreach (var item in items)
        {
            var size = SizeOf(item);
            // Y grows upwards, so a column counts down from the top of the content. With content
            // 100 high, items of 30 and a gap of 10, the bottoms lie at 70, 30 and so on.
            var corner = axis == Axis.Vertical
                ? Aligned(room, size) with { Y = start.Y + content.Y - passed - size.Y }
                : Aligned(room, size) with { X = start.X + passed };
            Place(item, corner, size);
            passed += size[(int)axis] + Gap;
        }
    }
}

/// <summary>From left to right.</summary>
public sealed class RowLayout() : LineLayout(Axis.Horizontal);

/// <summary>From top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Vertical);
