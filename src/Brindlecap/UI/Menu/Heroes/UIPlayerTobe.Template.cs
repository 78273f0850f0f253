/*
 * Builds the "To be found" section and keeps the grid's UIHeroCardTobe prototype under its base
 * type, UIHeroCardInfo.
 */
namespace Brindlecap.UI;

public partial class UIPlayerTobe
{
    public static UIPlayerTobe Create()
    {
        var list = new UIPlayerTobe();
        return list.On(Kit.Column(Theme.Gap,
            Kit.Ribbon(Kit.Heading("To be found"), Accent.Purple).Sized(700, 124),
            Kit.Grid(4, 18, Template.Prototype<UIHeroCardInfo>(UIHeroCardTobe.Create).As(out list.uIHeroCardInfo)))
            .Named("ToFind"));
    }
}
