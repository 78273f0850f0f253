/*
 * Builds the large card tile on the shared showcase, with the copies bar as readout and the meat,
 * class and level as marks.
 */
namespace Brindlecap.UI;

public partial class UICardUnitPack
{
    public static UICardUnitPack Create()
    {
        var tile = new UICardUnitPack();
        return tile.On(tile.Showcase(
            UICardProgress.Create(380, 72).As(out tile.uICardProgress),
            CardLook.Meat(60, out tile.cardMeat),
            CardLook.Class(112).As(out tile.cardClassIcon),
            Kit.Heading().At(Anchor.BottomLeft, 48, 48).As(out tile.cardLevel)));
    }
}
