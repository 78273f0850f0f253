/*
 * Stacks a hero card's face, with the count on sale over it, above a progress bar.
 */
namespace Brindlecap.UI;

public partial class UIShopCard
{
    public static UIShopCard Create(float width = 190)
    {
        var tile = new UIShopCard();
        // The extra 48 is the bar's 44 plus the gap of 4.
        return tile.On(Kit.Column(4,
            UIHeroCardInfo.Face(width).As(out tile.uICardInfo)
                .Holding(tile.Count(width * 0.2f, width).At(Anchor.Bottom, 0, width * 0.3f)),
            UICardProgress.Create(width, 44).As(out tile.uICardProgress))
            .Named("ShopCard").Sized(width, width * CardLook.Aspect + 48));
    }
}
