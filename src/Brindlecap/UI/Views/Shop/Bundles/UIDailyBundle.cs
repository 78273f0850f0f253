/*
 * Joins one pack tile and one buy button into a stall of the daily store. Dress builds the stall
 * and sets the tag, badge and greyscale fields, so it must run before an offer is loaded. Loading
 * then fills the tile, the sale tag and the price.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>An offer of the daily store: one pack, and one way to pay for it.</summary>
public abstract class UIDailyBundle(UIItemPack tile, ShopBuyButton button) : UIBundle
{
    protected readonly UIItemPack uIItemShop = tile;
    protected readonly ShopBuyButton buyButton = button;
    protected Node notice = null!;
    protected Greyscale uIEffects = null!;
    Label saleOffTag = null!;

    protected override ShopType ShopType => ShopType.DailyShop;

    protected static T Dress<T>(T bundle, float height) where T : UIDailyBundle => bundle.On(
        ShopKit.Stall(Theme.Moss, out bundle.uIEffects, height,
            bundle.uIItemShop.At(0, 60),
            ShopKit.Till(bundle.buyButton),
            ShopKit.SaleTag(out bundle.saleOffTag).At(-12, -84),
            Kit.Badge().As(out bundle.notice)));

    /// <summary>Draws the badge and the greyscale.</summary>
    protected abstract void SetButton();

    protected override void InternalAwake() => OnPress(buyButton, () => BuyItem(buyButton));

    protected override void LoadPacks(ItemShop offer)
    {
        uIItemShop.Load(offer.shopPrices[0].itemPacks[0]);
        SetSaleOffTag(saleOffTag, offer.saleOffRate);
    }

    protected override void LoadButton()
    {
        // The price comes first because it works out CanBuy for this offer, which must be fresh
        // before SetButton draws.
        buyButton.LoadShopPrice(itemShopData);
        SetButton();
    }
}
