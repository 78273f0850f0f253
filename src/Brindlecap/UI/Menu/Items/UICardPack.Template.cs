/*
 * Builds the small card tile and fills the fields that Load writes to later.
 */
namespace Brindlecap.UI;

public partial class UICardPack
{
    public static UICardPack Create(float width = 180, bool counted = true)
    {
        var tile = new UICardPack();
        // With counted false no count label is built, so itemNumber stays null.
        var face = CardLook.Small(
                width, out tile.cardBackground, out tile.itemIcon, CardLook.Caption().As(out tile.itemName))
            .As(out tile.cardFrame)
            .Holding(
                CardLook.Meat(width * 0.19f, out tile.cardMeat),
                CardLook.Class(width * 0.28f).As(out tile.cardClassIcon),
                counted ? tile.Count(width * 0.2f, width).At(Anchor.Bottom, 0, CardLook.AboveCaption(width)) : null);
        // The grey effect is discarded here because SetGreyScale finds it by searching the tile.
        return tile.On(Kit.Tappable(face.Greyable(out _), tile.OrrinCallback_OnSelectItem));
    }
}
