/*
 * Sells one hero card on a stall of the daily shop. LoadPacks draws the card and the sale tag from
 * the offer, and LoadButton sets the price, the grey look and the badge. The stall is grey
 * whenever its button cannot buy.
 */
namespace Brindlecap.UI;

/// <summary>A hero card of the daily store.</summary>
public sealed class UIBundleCardDaily : UIBundle
{
    UIItemPack uIItemShop = null!;
    Label saleOffTag = null!;
    ShopBuyButton buyButton = null!;
    Node notice = null!;
    Greyscale uIEffects = null!;

    protected override ShopType ShopType => ShopType.DailyShop;

    public static UIBundleCardDaily Create(ShopBuyButton button)
    {
        var bundle = new UIBundleCardDaily { buyButton = button, uIItemShop = UIShopCard.Create(244) };
        return bundle.On(ShopKit.Stall(ShopKit.Moss, out bundle.uIEffects, ShopKit.CardStallHeight,
            bundle.uIItemShop.At(0, 60),
            ShopKit.Till(button),
            ShopKit.SaleTag(out bundle.saleOffTag),
            Kit.Badge().As(out bundle.notice)));
    }

    public override void UpdateItemShopData()
    {
        uIItemShop.ReLoad();
        base.UpdateItemShopData();
    }

    protected override void InternalAwake() => OnPress(buyButton, BuyItem);

    protected override void LoadPacks(ItemShop offer)
    {
        // Shows the first pack of the first price, so an offer needs at least one of each.
        uIItemShop.Load(offer.shopPrices[0].itemPacks[0]);
        SetSaleOffTag(saleOffTag, offer.saleOffRate);
    }

    protected override void LoadButton()
    {
        buyButton.LoadShopPrice(itemShopData);
        uIEffects.Enabled = !buyButton.CanBuy;
        // The badge marks a free card that can be taken now; a card with any other kind of button
        // gets none, even when it can be bought.
        notice.SetActive(buyButton is FreeBuyButton { CanBuy: true });
    }

    protected override void ShowGoods(List<ItemPackData> packs)
    {
        OpenRewardView(packs);
        ReloadPageAndBalances();
    }
}
