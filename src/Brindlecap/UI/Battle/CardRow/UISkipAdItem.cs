/*
 * Shows one shop offer and carries its purchase through. LoadItemShop must run first, as it
 * supplies the id, the shop data and the panel that the purchase uses. A click locks the pack
 * until OnBought or OnFailed answers, and both unlock it before anything else.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>One pack of skip-ad tickets, sold for real money.</summary>
public sealed partial class UISkipAdItem : Component
{
    ShopBuyButton realMoneyButton = null!;
    Label ticketCount = null!;
    UISkipAd uISkipAd = null!;
    ItemShopData itemShopData;
    string itemId = "";
    bool isClicked;

    public void LoadItemShop(ItemShop item, UISkipAd panel)
    {
        uISkipAd = panel;
        itemId = item.id.ToLowerInvariant();
        isClicked = false;
        itemShopData = GetItemShopData(item, ShopType.SkipAd);
        realMoneyButton.LoadShopPrice(itemShopData);
        // Adds up the packs of the first price, so packs of 3 and 2 read x5. The offer must have
        // at least one price.
        ticketCount.Text = $"x{item.shopPrices[0].itemPacks.Sum(pack => pack.number)}";
    }

    public static ItemShopData GetItemShopData(ItemShop item, ShopType shopType) => ShopOffers.Describe(item, shopType);

    public static PlayerShopData? GetBoughtITemShop(string itemId, ShopType shopType) =>
        ShopOffers.Purchases.GetPlayerShopData(itemId, shopType);

    public void OnClickBuyByRealMoney()
    {
        if (isClicked)
            return;
        SetPurchasing(true);
        GameManager.Instance.BuyItemByRealMoney(itemId, ShopType.SkipAd, itemShopData.resetLimit, OnBought, OnFailed);
    }

    protected override void OnCreated() => realMoneyButton.OnBuyClick += OnClickBuyByRealMoney;

    protected override void OnDestroyed() => realMoneyButton.OnBuyClick -= OnClickBuyByRealMoney;

    /// <summary>
    /// An empty grant only unlocks the pack and leaves the offer open. Otherwise closing the panel
    /// also runs its continuation.
    /// </summary>
    void OnBought(IEnumerable<ItemPackData> granted)
    {
        SetPurchasing(false);
        var items = granted.ToList();
        if (items.Count == 0)
            return;
        UIManager.Instance.OnCollectedItemMain?.Invoke(items, Node, true, Ease.InBack, null);
        uISkipAd.OnCloseAndWatchAd();
    }

    /// <summary>
    /// Closes without running the continuation, so a failed purchase does not lead on to the
    /// advertisement.
    /// </summary>
    void OnFailed(string message)
    {
        SetPurchasing(false);
        UIManager.Instance.OpenHintPanel(message);
        uISkipAd.OnClose();
    }

    void SetPurchasing(bool purchasing)
    {
        isClicked = purchasing;
        realMoneyButton.SetBuyButton(!purchasing);
        UIManager.Instance.ActivateWaitingPanel(purchasing);
    }
}
