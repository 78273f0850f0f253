/*
 * Builds the daily deck screen: a ticket counter, a grid of cards and the Start button. The grid
 * holds a single prototype, from which ViewSelectDeck makes its six cards; the button gets its
 * handler there too, in OnInitialize.
 */
namespace Brindlecap.UI;

public sealed partial class ViewSelectDeck
{
    [Template("Prefabs/UI/View/DailyChallenge/ViewSelectDeck")]
    internal static Node Build(ViewSelectDeck view) => new("View",
        Kit.Backdrop(),
        Kit.Pill(null, Kit.Text().Named("Tickets").As(out view.currentRerollText), out view.rerollIcon)
            .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin),
        Kit.Ribbon("Today's Deck", Accent.Purple).Sized(820, 160).At(0, 720),
        Kit.Text("Tap a hero to learn more, or reroll for another").Tinted(Theme.Mist).At(0, 600),
        Kit.Grid(3, 36, Template.Prototype(UIDailyCard.Create).As(out view.uICardDaily)).At(0, -20).As(out view.cardContainter),
        Kit.Button("Start", Theme.Main, icon: "TabBattle").Sized(520, 150).At(0, -740).Pulsing(0.02f).As(out view.startButton));
}
