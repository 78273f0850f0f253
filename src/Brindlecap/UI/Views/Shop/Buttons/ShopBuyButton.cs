using Brindlecap.Data;

namespace Brindlecap.UI;

public enum ButtonType { CurrencyBuyButton, FreeBuyButton, ItemBuyButton, RealMoneyBuyButton, WatchAdBuyButton }

/// <summary>One way of paying for an offer. It shows the price and reports presses; its owner runs the purchase.</summary>
public abstract class ShopBuyButton : Component
{
    protected const string SoldOutText = "BOUGHT";

    /// <summary>Hides the button while it cannot be used, in place of greying it.</summary>
    protected bool canInactive;

    protected Button buyButton = null!;
    protected Label itemShopPrice = null!;
    protected ItemShopData shopBundleData;
    protected bool updateTime;
    protected bool isInit;
    float t = 1;
    bool goodsFit = true;

    public event Action? OnBuyClick;

    public event Action<int>? OnBuyClickIndex;

    public bool CanBuy { get; set; }

    public abstract ButtonType GetButtonType { get; }

    protected bool IsBelowLimit => shopBundleData.boughtcount < shopBundleData.limitBought;

    public virtual void LoadShopPrice(ItemShopData offer)
    {
        shopBundleData = offer;
        isInit = true;
        SetPriceText();
    }

    public virtual void ReLoadShopPrice(ItemShopData offer) { }

    /// <summary>While the goods would add nothing, as energy to a full tank, the button cannot be used.</summary>
    public void SetGoodsFit(bool fit)
    {
        goodsFit = fit;
        if (isInit)
            SetPriceText();
    }

    public virtual void SetCombo(int count) { }

    public virtual void OnClick() => OnBuyClick?.Invoke();

    public void OnClickIndex(int index) => OnBuyClickIndex?.Invoke(index);

    /// <summary>The face turns grey by itself, which leaves the price free to turn red.</summary>
    public virtual void SetBuyButton(bool canBuy) => buyButton.Interactable = canBuy;

    public virtual void SetFreeTime() { }

    /// <summary>Gives a new member of the family its face.</summary>
    protected static T Dress<T>(T button, string name, Accent accent) where T : ShopBuyButton => button
        .On(Kit.Button(Kit.Text("", 42).As(out button.itemShopPrice), accent).As(out button.buyButton))
        .Do(_ => button.itemShopPrice.Stretch(new Edges(18, 8)))
        .Named(name)
        .Sized(280, 108);

    /// <summary>Works out <see cref="CanBuy"/> and draws the price or the state.</summary>
    protected abstract void SetPriceText();

    protected virtual void OnInternalAwake() { }

    protected virtual void OnInternalDestroy() { }

    protected override void OnCreated()
    {
        buyButton.Clicked += OnClick;
        OnInternalAwake();
    }

    protected override void OnDestroyed()
    {
        buyButton.Clicked -= OnClick;
        OnInternalDestroy();
    }

    protected override void OnFrame()
    {
        if (!updateTime)
            return;
        t += Clock.Delta;
        if (t < 1)
            return;
        t = 0;
        SetFreeTime();
    }

    /// <summary>Shows and enables the button as far as it can be used.</summary>
    protected void ShowState()
    {
        CanBuy &= goodsFit;
        Node.SetActive(CanBuy || !canInactive);
        SetBuyButton(CanBuy);
    }

    protected void ShowPrice(string text, bool isPayable)
    {
        itemShopPrice.Text = text;
        if (isPayable)
            UIManager.Instance.SetTextWhite(itemShopPrice);
        else
            UIManager.Instance.SetTexRed(itemShopPrice, true);
    }

    /// <summary>Only diamonds and gold have an icon; any other price leaves the label as it is.</summary>
    protected string WithCurrencyIcon(string amount) => shopBundleData.price.currencyId switch
    {
        CurrencyId.Diamond => TextPopupHelper.diamondIcon + amount,
        CurrencyId.Gold => TextPopupHelper.goldIcon + amount,
        _ => itemShopPrice.Text,
    };
}
