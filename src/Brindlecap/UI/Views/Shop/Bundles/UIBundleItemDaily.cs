using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>An item or a currency of the daily store.</summary>
public sealed class UIBundleItemDaily(ShopBuyButton button) : UIDailyBundle(UIShopItem.CreateLoose(), button)
{
    public static UIBundleItemDaily Create(ShopBuyButton button) => Dress(new UIBundleItemDaily(button), ShopKit.StallHeight);

    protected override void InternalAwake()
    {
        base.InternalAwake();
        Follow(Game.WatchAdReact, SetButton);
    }

    protected override void SetButton()
    {
        var isUsable = buyButton.CanBuy && (buyButton is not WatchAdBuyButton || Game.CanWatchAd);
        uIEffects.Enabled = !isUsable;
        notice.SetActive(isUsable);
    }

    protected override void ShowGoods(List<ItemPackData> packs)
    {
        if (packs[0].itemClass == ItemClass.Currency)
        {
            base.ShowGoods(packs);
            return;
        }
        OpenRewardView(packs);
        UIManager.Instance.OnReloadUIView?.Invoke(nameof(ViewMainPage));
    }
}
