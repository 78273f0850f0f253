/*
 * Builds the rows of a damage table and keeps their changing parts in fields for Load to fill.
 */
namespace Brindlecap.UI;

public sealed partial class UIDamageIndex
{
    /// <summary>Rows for a dark ground.</summary>
    public static UIDamageIndex[] CreateRows(int count, float width) =>
        [.. Enumerable.Range(0, count).Select(_ => Create(width))];

    static UIDamageIndex Create(float width)
    {
        var row = new UIDamageIndex();
        // The portrait starts at 36 and is 72 wide, so it ends at 108; the left edge of 116 leaves
        // a gap of 8.
        var bar = Kit.Bar(Color.White, Kit.Text("", 30).As(out row.damageText)).Stretch(new Edges(116, 12, 0, 12));
        // Load colours and fills this inner image, not the whole bar.
        row.damageProgress = bar.Fill!;
        return row.On(new Node("Rank",
            Kit.Text("", 32).Sized(32, 0).At(Anchor.Left).As(out row.indexText),
            Kit.Sliced("Icon/Card/MiniCardFrameCommon", Kit.Picture(null).Stretch(6).As(out row.cardIcon))
                .Sized(72).At(Anchor.Left, 36).Do(frame => frame.SliceScale = 0.5f),
            bar).Sized(width, 72));
    }
}
