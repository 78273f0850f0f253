using Brindlecap.Data;
using Brindlecap.Game;
using R3;

namespace Brindlecap.UI;

/// <summary>The tile of one offer: it shows the goods, keeps its buy buttons up to date and runs their purchases.</summary>
public abstract class UIBundle : Component
{
    protected string itemId = "";
    protected ItemShopData itemShopData;

    readonly CompositeDisposable disposables = [];
    bool isClicked;
    bool isInit;

    protected abstract ShopType ShopType { get; }

    protected static GameManager Game => GameManager.Instance;

    public static PlayerShopData? GetBoughtITemShop(string id, ShopType type) => ShopOffers.Purchases.GetPlayerShopData(id, type);

    public static void SetSaleOffTag(Label label, int saleoff)
    {
        label.Node.Parent!.SetActive(saleoff > 0);
        label.Text = $"{saleoff}% OFF";
    }

    public void LoadItemShop(ItemShop offer)
    {
        Node.Name = itemId = GetItemShopData(offer, ShopType).itemId;
        LoadPacks(offer);
        LoadButton();
        isClicked = false;
    }

    /// <summary>Takes in what the player has bought or spent since the offer was loaded.</summary>
    public virtual void UpdateItemShopData()
    {
        UpdateItemShopData(ShopType);
        LoadButton();
        isClicked = false;
    }

    public ItemShopData GetItemShopData(ItemShop offer, ShopType type) => itemShopData = ShopOffers.Describe(offer, type);

    public void UpdateItemShopData(ShopType type) => itemShopData = ShopOffers.Recount(type, itemShopData);

    /// <summary>Draws the goods.</summary>
    protected virtual void LoadPacks(ItemShop offer) { }

    /// <summary>Hands the offer to the buttons, and draws what follows from their state.</summary>
    protected abstract void LoadButton();

    /// <summary>The place for <see cref="OnPress"/> and <see cref="Follow"/>.</summary>
    protected abstract void InternalAwake();

    protected virtual void InternalDestroy() => disposables.Dispose();

    protected override void OnCreated()
    {
        InternalAwake();
        isInit = true;
    }

    protected override void OnDestroyed() => InternalDestroy();

    protected void OnPress(ShopBuyButton? button, Action handler)
    {
        button?.OnBuyClick += handler;
        disposables.Add(Disposable.Create(() => button?.OnBuyClick -= handler));
    }

    /// <summary>Draws again whenever the store or the adverts come or go.</summary>
    protected void Follow(Observable<bool> availability, Action draw) =>
        availability.Where(_ => isInit && itemId != "").Subscribe(_ => draw()).AddTo(disposables);

    /// <summary>Buys the offer's items in the way that the button stands for.</summary>
    protected void BuyItem(ShopBuyButton button)
    {
        if (!BeginPurchase(button))
            return;
        var way = button.GetButtonType;
        if (way == ButtonType.RealMoneyBuyButton)
        {
            Game.BuyItemByRealMoney(itemId, ShopType, itemShopData.resetLimit, OnBought, OnError);
            return;
        }
        var (isFree, byAd) = (way == ButtonType.FreeBuyButton, way == ButtonType.WatchAdBuyButton);
        Game.BuyItem(itemId, ShopType, itemShopData.resetLimit, isFree, byAd, OnBought, EndPurchase, OnError);
    }

    /// <summary>By default the goods fly from the tile to their counters.</summary>
    protected virtual void ShowGoods(List<ItemPackData> packs)
    {
        UIManager.Instance.OnCollectedItemMain?.Invoke(packs, Node, true, Ease.InBack, null);
        UIManager.Instance.OnReloadUIView?.Invoke(nameof(ViewMainPage));
    }

    protected static void OpenRewardView(List<ItemPackData> packs) =>
        UIManager.Instance.OnOpenUIViewData?.Invoke(nameof(ViewReward), true, packs);

    protected static void ReloadPageAndBalances()
    {
        UIManager.Instance.OnReloadUIView?.Invoke(nameof(ViewMainPage));
        UIManager.Instance.OnReloadUIView?.Invoke(nameof(ViewHUD));
    }

    /// <summary>False while another purchase runs. The panel goes up first, as the answer may come inside the call.</summary>
    protected bool BeginPurchase(ShopBuyButton button)
    {
        if (isClicked)
            return false;
        isClicked = true;
        button.SetBuyButton(false);
        UIManager.Instance.ActivateWaitingPanel(true);
        return true;
    }

    protected void EndPurchase()
    {
        isClicked = false;
        UIManager.Instance.ActivateWaitingPanel(false);
    }

    protected void OnError(string message)
    {
        EndPurchase();
        UIManager.Instance.OpenHintPanel(message);
    }

    void OnBought(IEnumerable<ItemPackData> granted)
    {
        EndPurchase();
        if (granted.ToList() is [_, ..] packs)
            ShowGoods(packs);
    }
}
