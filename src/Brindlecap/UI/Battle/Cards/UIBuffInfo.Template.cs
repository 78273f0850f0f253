/*
 * Lays out a combat buff in two shapes, a tall card and a list row. Both fill the same four
 * fields, so LoadUI can write to either without knowing which it has. A new layout must assign all
 * four as well.
 */
namespace Brindlecap.UI;

public sealed partial class UIBuffInfo
{
    /// <summary>A tall card: the icon in its picture field, the texts on its parchment.</summary>
    public static UIBuffInfo CreateCard(float width, float height)
    {
        var buff = new UIBuffInfo();
        // The name tile ends at 214 + 84 = 298, so the description starts at 304, just below it.
        return buff.On(Kit.Sliced("Icon/CombatBuff/Buff_Common",
            Kit.Picture(null, 168).At(Anchor.Top, 0, -38).Bobbing(5).As(out buff.buffIcon),
            Kit.Tile(Theme.Night,
                Kit.Text().Stretch(new Edges(16, 4, 16, 12)).OneLine().As(out buff.buffName))
                .Across(Anchor.Top, 84, y: -214, margin: 6),
            Kit.Paragraph(size: 34).Stretch(new Edges(30, 304, 30, 36)).As(out buff.buffDescription))
            .Named("Buff").Sized(width, height).As(out buff.buffBackground));
    }

    /// <summary>A line of a list, with only the picture field of the panel.</summary>
    public static UIBuffInfo CreateRow()
    {
        var buff = new UIBuffInfo();
        // The panel picture is 208 high in a masked emblem of 105, so only its upper part shows.
        return buff.On(Kit.Inset(
            new Node("Emblem",
                Kit.Picture("Icon/CombatBuff/Buff_Common").Sized(130, 208).At(Anchor.Top).As(out buff.buffBackground),
                Kit.Picture(null, 78).As(out buff.buffIcon)).Sized(130, 105).At(Anchor.Left, 20).With(new Mask()),
            Kit.Text("", 34).Stretch(new Edges(170, 14, 24, 84)).Aligned(Anchor.Left).As(out buff.buffName),
            Kit.Note().Tinted(Color.White).Stretch(new Edges(170, 56, 24, 14)).Aligned(Anchor.Left).As(out buff.buffDescription))
            .Named("Buff").Sized(Theme.PopupRoom, 140));
    }
}
