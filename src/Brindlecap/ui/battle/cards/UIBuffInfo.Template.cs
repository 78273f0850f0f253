/*
 * Builds two layouts for a buff, both filling the same four fields, so code that sets them can
 * serve either. In the card buffBackground is the root itself; in the row it is a small tilted
 * picture on the plate. Icons and texts start empty.
 */
namespace Brindlecap.UI;

public sealed partial class UIBuffInfo
{
    /// <summary>A tall card: the icon in its picture field, the texts on its parchment.</summary>
    public static UIBuffInfo CreateCard(float width, float height)
    {
        // Made before its nodes, because the As calls write into its fields while the tree is
        // built.
        var buff = new UIBuffInfo();
        return buff.On(Kit.Sliced("Icon/CombatBuff/Buff_Common",
            Kit.Picture(null, 168).At(Anchor.Top, 0, -38).Bobbing(5).As(out buff.buffIcon),
            Kit.Text("", 40).Across(Anchor.Top, 100, y: -244, margin: 28).As(out buff.buffName),
            Kit.Paragraph(size: 31).Stretch(new Edges(32, 352, 32, 34)).Aligned(Anchor.Top).As(out buff.buffDescription))
            .Named("Buff").Sized(width, height).As(out buff.buffBackground));
    }

    /// <summary>A line of a list on parchment.</summary>
    public static UIBuffInfo CreateRow()
    {
        var buff = new UIBuffInfo();
        // Of the 140 height, the name spans 10 to 52 and the description 52 to 122; a new height
        // needs new insets.
        return buff.On(Kit.Plate(
            Kit.Picture("Icon/CombatBuff/Buff_Common").Sized(66, 106).At(Anchor.Left, 36, 5).Rotated(-6).As(out buff.buffBackground),
            Kit.Picture(null, 80).At(Anchor.Left, 30, 2).As(out buff.buffIcon),
            Kit.Text("", 34).Stretch(new Edges(136, 10, 24, 88)).Aligned(Anchor.Left).As(out buff.buffName),
            Kit.Paragraph(size: Theme.SmallSize).Stretch(new Edges(136, 52, 24, 18)).Aligned(Anchor.Left).As(out buff.buffDescription))
            .Named("Buff").Sized(Theme.PopupRoom, 140));
    }
}
