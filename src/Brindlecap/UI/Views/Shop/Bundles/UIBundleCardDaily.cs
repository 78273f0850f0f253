/*
 * Shows a daily hero card, refreshes it along with its purchase data, and opens the reward view
 * once it is bought.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A hero card of the daily store.</summary>
public sealed class UIBundleCardDaily(ShopBuyButton button) : UIDailyBundle(UIShopCard.Create(244), button)
{
    public static UIBundleCardDaily Create(ShopBuyButton button) => Dress(new UIBundleCardDaily(button), ShopKit.CardStallHeight);

    public override void UpdateItemShopData()
    {
        uIItemShop.ReLoad();
        base.UpdateItemShopData();
    }

    protected override void SetButton()
    {
        uIEffects.Enabled = !buyButton.CanBuy;
        // Only a free card earns the badge: a card with any other button leaves it off even when
        // it can be bought.
        notice.SetActive(buyButton is FreeBuyButton { CanBuy: true });
    }

    protected override void ShowGoods(List<ItemPackData> packs)
    {
        OpenRewardView(packs);
        ReloadPageAndBalances();
    }
}
