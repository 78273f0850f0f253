/*
 * Sells skip tickets in three slots, drawn with one, two and three tickets, and shows the player's
 * balance under the title.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>Tickets that stand in for adverts, with the number that the player has left.</summary>
public sealed class SkipAdPacks : SlotPacks
{
    readonly Label remailSkipAdtoken = Kit.Text("", 32);

    public override ShopType ShopType => ShopType.SkipAd;

    public static SkipAdPacks Create()
    {
        var section = new SkipAdPacks();
        return Build(section, "Skip Tickets", section.remailSkipAdtoken,
            UIBundleSkipAd.Create(drawn: 1), UIBundleSkipAd.Create(drawn: 2), UIBundleSkipAd.Create(drawn: 3));
    }

    /// <summary>
    /// The balance is not part of an offer, so loading and refreshing must each write it after the
    /// base class has done the bundles.
    /// </summary>
    public override void EnableItemShopData()
    {
        base.EnableItemShopData();
        SetSkipAd();
    }

    public override void UpdateItemShopData()
    {
        base.UpdateItemShopData();
        SetSkipAd();
    }

    public void SetSkipAd() => remailSkipAdtoken.Text = $"Ads Skip remain: {Player.Balance(CurrencyId.SkipAdTicket)}";
}
