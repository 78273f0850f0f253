/*
 * Builds the preparation view: the tray with the card row and sell zone, the unit popup and the
 * hidden skip-ad offer. The tray starts its own height below the bottom edge and the row fully
 * transparent. Initialize records that position as the one to slide back to, and OpenCardGroup
 * slides the tray to 0 before fading the row in.
 */
using Brindlecap.Battle;

namespace Brindlecap.UI;

public sealed partial class ViewBattleCardDeck
{
    const float TrayHeight = 770;

    [Template("Prefabs/UI/View/Battle/ViewBattleCard")]
    internal static Node Build(ViewBattleCardDeck view) => new("View",
        Kit.Sliced("Battle/Tray",
            UICardGroup.Create().With(view.canvasGroup = new Group { Alpha = 0 }).As(out view.uICardGroup),
            view.SellZone())
            .Across(Anchor.Bottom, TrayHeight, y: -TrayHeight).Node.As(out view.bottomHud),
        UIShortUnitInfo.Create().At(Anchor.Bottom, 0, 156).As(out view.unitInfo),
        UISkipAd.Create().Hidden().As(out view.uISkipAd));

    Node SellZone() => new Node("SellZone",
        Kit.Shape(Theme.Wine, 36).Stretch().Blocking(),
        Kit.Highlight(Theme.Red).Stretch(),
        Kit.Glow(Theme.Red.Faded(0.6f), 560).At(0, 70),
        Kit.Picture("Icon/Item/CurrencyMeat", 220).At(0, 80).Rocking(),
        Kit.Title().At(0, -120).As(out clearPriceText),
        Kit.Text("Drop the hero here").Tinted(Theme.Salmon).At(0, -196))
        .Stretch(new Edges(16, 102, 16, 16)).With(new Droppable()).FadingIn().Hidden().As(out dropSellPanel);
}
