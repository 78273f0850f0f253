/*
 * Lays out the unit popup: a portrait with its stars, the name, the rarity, the level and cost,
 * and the stat grid. A single UICardInfo fills parts scattered over the panel, so its fields are
 * assigned while the tree is being built.
 */
using Brindlecap.Core;

namespace Brindlecap.UI;

public sealed partial class UIShortUnitInfo
{
    public static UIShortUnitInfo Create()
    {
        var card = new UICardInfo();
        // The stars have to exist before the tree places them in a row. LoadCardStar asks for
        // level + 1 of them, so level 0 lights one and level 2 lights these three.
        var popup = new UIShortUnitInfo { uICardInfo = card, cardStars = [Star(), Star(), Star()] };
        return popup.On(Kit.Panel(
            new Node("Portrait",
                card.uICardBasic = UICardBasic.CreateSquare(),
                card.cardClassIcon = Kit.Picture(null, 76).At(Anchor.TopLeft, -14, 14),
                Kit.Row(-6, popup.cardStars).At(Anchor.Bottom, 0, -26)).Sized(250).At(Anchor.TopLeft, 68, -180),
            card.cardName = Kit.Ink("", 50).Sized(660, 64).At(Anchor.TopLeft, 68, -68).Aligned(Anchor.Left),
            Kit.Chip(card.cardRarity = Kit.Text("", 32), Theme.Night).At(Anchor.TopRight, -64, -70),
            Kit.Divider(880).At(Anchor.Top, 0, -132),
            Kit.Row(32, card.cardLevel = Kit.Text("", 40), card.cardMeat = Kit.Text("", 40))
                .Sized(250, 56).At(Anchor.BottomLeft, 68, 80),
            UIStatInfo.Create(298).At(Anchor.TopRight, -64, -192).As(out popup.uIStatInfo))
            .Named("UnitInfo").Sized(1016, 604).With(card, new AutoDeactive { duration = 8 }).PoppingIn());

        static Node Star() => Kit.Picture("Star", 64).Node;
    }
}
