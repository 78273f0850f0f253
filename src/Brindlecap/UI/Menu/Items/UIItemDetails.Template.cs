/*
 * Builds a panel of fixed size, with the name and rarity on the top line and the description below
 * them.
 */
namespace Brindlecap.UI;

public partial class UIItemDetails
{
    public static UIItemDetails Create()
    {
        var view = new UIItemDetails();
        // The icon spans 28 to 228 from the left, so the name and description start at 256.
        return view.On(Kit.Well(
            Kit.Sliced("Icon/Item/ItemFrameCommon", Kit.Picture(null).Stretch(26).As(out view.itemIcon))
                .Sized(200).At(Anchor.Left, 28).As(out view.cardFrame),
            Kit.Ink("", 44).Sized(370, 56).At(Anchor.TopLeft, 256, -28).Aligned(Anchor.Left).As(out view.itemName),
            Kit.Text("", 30).Sized(160, 56).At(Anchor.TopRight, -28, -28).Aligned(Anchor.Right).As(out view.itemRarity),
            Kit.Paragraph("", 0, 32).Stretch(new Edges(256, 92, 28, 24)).Aligned(Anchor.TopLeft).As(out view.itemDescription))
            .Named("Details").Sized(Theme.PopupRoom, 270));
    }
}
