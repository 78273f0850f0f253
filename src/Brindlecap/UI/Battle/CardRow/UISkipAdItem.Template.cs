/*
 * Builds one ticket pack and fills the label and buy button that LoadItemShop later writes to. The
 * tickets argument shapes only the picture; the count shown comes from the shop data.
 */
namespace Brindlecap.UI;

public sealed partial class UISkipAdItem
{
    /// <param name="tickets">How many tickets its picture fans out.</param>
    public static UISkipAdItem Create(int tickets)
    {
        var pack = new UISkipAdItem();
        return pack.On(Kit.Tile(Theme.Indigo,
            Kit.Rays(Theme.Gold.Faded(0.6f), 250).At(0, 80),
            ShopKit.Tickets(tickets, 160).At(0, 80),
            Kit.Gilded().At(0, -40).As(out pack.ticketCount),
            pack.realMoneyButton = RealMoneyBuyButton.Create().Sized(232, 104).At(Anchor.Bottom, 0, 20))
            .Named("Pack").Sized(260, 420));
    }
}
