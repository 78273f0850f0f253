namespace Brindlecap.UI;

public sealed partial class UIStat
{
    /// <summary>A hollow in parchment with the stat's icon, its caption and its value.</summary>
    public static UIStat Create(StatType type, string caption, float width)
    {
        var row = new UIStat();
        return row.On(Kit.Well(
            Kit.Picture($"Icon/Stat/{type}", 64).At(Anchor.Left, 14),
            Kit.Note(caption).Stretch(new Edges(88, 6, 12, 52)).Aligned(Anchor.Left),
            Kit.Text("", 34).Stretch(new Edges(88, 38, 12, 10)).Aligned(Anchor.Left).Do(value => value.Wraps = false)
                .As(out row.descriptionStat))
            .Named(caption).Sized(width, 96));
    }
}
