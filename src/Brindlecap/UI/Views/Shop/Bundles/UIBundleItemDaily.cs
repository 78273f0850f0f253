/*
 * Sells a daily item or currency and limits it to what the player has room for. LoadPacks keeps
 * the goods, and SetButton measures them against the inventory on each redraw, including those
 * that follow advert availability.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>An item or a currency of the daily store.</summary>
public sealed class UIBundleItemDaily(ShopBuyButton button) : UIDailyBundle(UIShopItem.CreateLoose(), button)
{
    ItemPack goods = new();

    public static UIBundleItemDaily Create(ShopBuyButton button) => Dress(new UIBundleItemDaily(button), ShopKit.StallHeight);

    protected override void InternalAwake()
    {
        base.InternalAwake();
        Follow(Game.WatchAdReact, SetButton);
    }

    protected override void LoadPacks(ItemShop offer)
    {
        base.LoadPacks(offer);
        // Kept because SetButton also runs later, when no offer is passed in.
        goods = offer.shopPrices[0].itemPacks[0];
    }

    protected override void SetButton()
    {
        // Energy is sold only as far as the tank has room for it.
        var fits = GameHelpers.FittingPart(Player.Inventory, goods.ToData());
        // The button learns of the fit before its CanBuy is read below.
        buyButton.SetGoodsFit(fits > 0);
        ((UIShopItem)uIItemShop).ShowFit(goods, fits);
        var isUsable = buyButton.CanBuy && (buyButton is not WatchAdBuyButton || Game.CanWatchAd);
        uIEffects.Enabled = !isUsable;
        notice.SetActive(isUsable);
    }

    protected override void ShowGoods(List<ItemPackData> packs)
    {
        // The first pack can be read because OnBought passes on only lists that are not empty.
        if (packs[0].itemClass == ItemClass.Currency)
        {
            base.ShowGoods(packs);
            return;
        }
        OpenRewardView(packs);
        UIManager.Instance.OnReloadUIView?.Invoke(nameof(ViewMainPage));
    }
}
