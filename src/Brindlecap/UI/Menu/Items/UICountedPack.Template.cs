/*
 * Puts a pill with the running total and a small icon under the showcase.
 */
namespace Brindlecap.UI;

public partial class UICountedPack
{
    protected static T Dress<T>(T tile) where T : UICountedPack => tile.On(tile.Showcase(
        Kit.Pill(null, Kit.Heading().As(out tile.totalText), out tile.currencyIcon).Sized(340, 76)));
}
