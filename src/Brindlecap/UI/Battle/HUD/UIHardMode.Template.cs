/*
 * Builds the difficulty badge: a tappable face with the mode's icon and name, and a plate below it
 * for the buff text. SetPopOut switches the parent of that text, so putting another node between
 * them would change what it hides.
 */
namespace Brindlecap.UI;

public sealed partial class UIHardMode
{
    public static UIHardMode Create()
    {
        var badge = new UIHardMode();
        var face = new Node("HardMode",
            Kit.Sliced("Kit/Pill", Kit.Text("", 28).Stretch(new Edges(52, 0, 14, 2)).As(out badge.hardModeText))
                .Stretch(new Edges(20, 22, 0, 22)),
            Kit.Picture(null, 68).At(Anchor.Left).As(out badge.modeIcon));
        return badge.On(Kit.Tappable(face.Sized(270, Theme.TapSize), badge.OnClick).Holding(
            Kit.Plate(Kit.Paragraph(width: 0, size: 32).As(out badge.buffMode))
                .Named("PopOut").Stacked(0, new Edges(28, 16, 28, 28))
                .Anchored(Anchor.BottomLeft).Pivoted(Anchor.TopLeft).At(0, 8).PoppingIn()));
    }
}
