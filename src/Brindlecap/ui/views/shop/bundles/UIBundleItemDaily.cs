/*
 * Sells one item or currency on a stall of the daily shop, for a price or for watching an advert.
 * SetButton decides the grey look and the badge together, and it runs both when the button is
 * loaded and when WatchAdReact fires. Goods are shown in one of two ways, by the class of the
 * first pack.
 */
namespace Brindlecap.UI;

/// <summary>An item or a currency of the daily store.</summary>
public sealed class UIBundleItemDaily : UIBundle
{
    UIShopItem uIItemShop = null!;
    Label saleOffTag = null!;
    ShopBuyButton buyButton = null!;
    Node notice = null!;
    Greyscale uIEffects = null!;

    protected override ShopType ShopType => ShopType.DailyShop;

    public static UIBundleItemDaily Create(ShopBuyButton button)
    {
        var bundle = new UIBundleItemDaily { buyButton = button };
        return bundle.On(ShopKit.Stall(ShopKit.Moss, out bundle.uIEffects, ShopKit.StallHeight,
            UIShopItem.CreateLoose().At(0, 58).As(out bundle.uIItemShop),
            ShopKit.Till(button),
            ShopKit.SaleTag(out bundle.saleOffTag),
            Kit.Badge().As(out bundle.notice)));
    }

    protected override void InternalAwake()
    {
        OnPress(buyButton, BuyItem);
        Follow(Game.WatchAdReact, SetButton);
    }

    protected override void LoadPacks(ItemShop offer)
    {
        uIItemShop.Load(offer.shopPrices[0].itemPacks[0]);
        SetSaleOffTag(saleOffTag, offer.saleOffRate);
    }

    protected override void LoadButton()
    {
        buyButton.LoadShopPrice(itemShopData);
        SetButton();
    }

    protected override void ShowGoods(List<ItemPackData> packs)
    {
        // The first pack speaks for the whole list, which must not be empty.
        if (packs[0].itemClass == ItemClass.Currency)
        {
            base.ShowGoods(packs);
            return;
        }
        OpenRewardView(packs);
        UIManager.Instance.OnReloadUIView?.Invoke(nameof(ViewMainPage));
    }

    void SetButton()
    {
        // An advert button needs an advert as well: with CanBuy true and CanWatchAd false the
        // stall is grey and has no badge. Other buttons go by CanBuy alone.
        var isUsable = buyButton.CanBuy && (buyButton is not WatchAdBuyButton || Game.CanWatchAd);
        uIEffects.Enabled = !isUsable;
        notice.SetActive(isUsable);
    }
}
