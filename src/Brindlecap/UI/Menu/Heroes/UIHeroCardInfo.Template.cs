/*
 * Builds the small card face, with a UICardInfo and the UICardBasic it refers to on the same node.
 */
namespace Brindlecap.UI;

public partial class UIHeroCardInfo
{
    /// <summary>A small card with its name, price, class and level.</summary>
    public static UICardInfo Face(float width, Action? onClick = null)
    {
        // Both components are made before the tree because its out arguments write into them: the
        // frame, background and icon into tile, the name, price, class and level into info.
        var tile = new UICardBasic();
        var info = new UICardInfo { uICardBasic = tile };
        var face = CardLook.Small(
                width, out tile.cardBackground, out tile.cardIcon, CardLook.Caption().As(out info.cardName))
            .As(out tile.cardFrame)
            .Holding(
                CardLook.Meat(width * 0.15f, out info.cardMeat),
                CardLook.Class(width * 0.27f).As(out info.cardClassIcon),
                Kit.Text("", width * 0.15f).At(Anchor.BottomLeft, width * 0.09f, CardLook.AboveCaption(width))
                    .As(out info.cardLevel));
        return info.On(onClick is null ? face : Kit.Tappable(face, onClick)).With(tile);
    }
}
