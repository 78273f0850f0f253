using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A chest on sale. What it held is shown in the chest opening view.</summary>
public abstract class UIChestBundle : UIBundle
{
    const float StallHeight = 640;

    public int chestId;

    protected Button chestInfoButton = Kit.Tappable(new Node("Info", Kit.Picture("Info", 68)).Sized(Theme.TapSize));
    protected Image chestPicture = Kit.Picture(null);
    protected Label chestName = null!;
    Label? chestDescription;

    public void OnClickChestInfo()
    {
        UIManager.Instance.SelectedId = chestId;
        UIManager.Instance.OnOpenUIView?.Invoke(nameof(ViewChestDetail), true);
    }

    protected override void InternalAwake() => chestInfoButton.Clicked += OnClickChestInfo;

    protected override void InternalDestroy()
    {
        chestInfoButton.Clicked -= OnClickChestInfo;
        base.InternalDestroy();
    }

    protected override void LoadPacks(ItemShop offer)
    {
        var chest = DataCenter.Instance.GetData<Chest>(chestId);
        chestPicture.Sprite = UIManager.Instance.GetChestIcon(chestId, isOpen: false, isFront: false);
        chestName.Text = chest.GetDisplayName(Player.Language);
        chestDescription?.Text = chest.GetDescription(Player.Language);
    }

    /// <summary>Buys and opens the chest in the way that the button stands for.</summary>
    protected void BuyChest(ShopBuyButton button)
    {
        if (!BeginPurchase(button))
            return;
        var way = button.GetButtonType;
        var (isFree, byAd) = (way == ButtonType.FreeBuyButton, way == ButtonType.WatchAdBuyButton);
        if (way == ButtonType.RealMoneyBuyButton)
            Game.BuyChestByRealMoney(itemId, ShopType, OnOpened, OnError);
        else
            Game.BuyChest(itemId, ShopType, isFree, byAd, OnOpened, EndPurchase, OnError);
    }

    /// <summary>Like <see cref="BuyChest"/>, but the button locks even when another purchase is running.</summary>
    protected void LockAndBuyChest(ShopBuyButton? button)
    {
        if (button is null)
            return;
        button.SetBuyButton(false);
        BuyChest(button);
    }

    /// <summary>The economy takes a key whenever there is one, so the diamond price is shown only without.</summary>
    protected static void ShowKeyOrDiamonds(ShopBuyButton keyButton, ShopBuyButton diamondButton)
    {
        keyButton.SetActive(keyButton.CanBuy);
        diamondButton.SetActive(!keyButton.CanBuy);
    }

    /// <summary>A half-width stall with the chest in the middle and its ways of paying along the bottom.</summary>
    protected Node ChestStall(Color color, out Greyscale grey, params IEnumerable<SceneObject?> children) =>
        ShopKit.Stall(color, out grey, StallHeight,
            [
                Kit.Rays(Color.White.Faded(0.4f), 430).At(0, 94),
                chestPicture.Sized(310).At(0, 94).Bobbing(5, 2.8f),
                Kit.Sparkles(360, 260, 5).At(0, 90),
                chestName = Kit.Heading().Across(Anchor.Top, 60, -26, margin: 100),
                chestDescription = Kit.Text("", Theme.SmallSize).Across(Anchor.Bottom, 76, 182, margin: 28),
                chestInfoButton.At(Anchor.TopLeft, 6, -8),
                .. children,
            ]).Sized(ShopKit.HalfWidth, StallHeight);

    void OnOpened((int chestId, IEnumerable<(ItemPackData, ItemPackData)> contents) chest)
    {
        EndPurchase();
        if (!chest.contents.Any())
            return;
        UIManager.Instance.OnOpenChestView?.Invoke(nameof(ViewOpenChest), chest);
        ReloadPageAndBalances();
    }
}
