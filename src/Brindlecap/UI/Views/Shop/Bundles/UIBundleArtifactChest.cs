/*
 * Sells an artifact chest in one of two forms, fixed by the factory method: a key and diamond
 * pair, or a single store button. The fields of the other form stay null, and the rest of the
 * class goes by that. LoadButton passes the offer to the buttons that exist and then sets the
 * badge and the grey look, and it runs again when store availability changes.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A chest of artifacts, sold either for a key or diamonds, or in the store.</summary>
public sealed class UIBundleArtifactChest : UIChestBundle
{
    ShopBuyButton? diamondButton;
    ShopBuyButton? keyButton;
    ShopBuyButton? realmoneyButton;
    Node notice = null!;
    Greyscale greyEffects = null!;

    protected override ShopType ShopType => ShopType.ArtifactChest;

    /// <summary>
    /// The buttons must be set before Dressed runs, because it places them in the till.
    /// </summary>
    public static UIBundleArtifactChest CreateForKey(int chestId, Color color) => new UIBundleArtifactChest
    {
        chestId = chestId,
        diamondButton = CurrencyBuyButton.Create(),
        keyButton = ItemBuyButton.Create(),
    }.Dressed(color);

    public static UIBundleArtifactChest CreateForMoney(int chestId, Color color) =>
        new UIBundleArtifactChest { chestId = chestId, realmoneyButton = RealMoneyBuyButton.Create() }.Dressed(color);

    public void OnClickBuyByCurrency() => LockAndBuyChest(diamondButton);

    public void OnClickBuyByItem() => LockAndBuyChest(keyButton);

    public void OnClickBuyByRealMoney() => LockAndBuyChest(realmoneyButton);

    protected override void InternalAwake()
    {
        base.InternalAwake();
        // OnPress leaves a null button alone, so the handlers of the form that was not built are
        // never attached.
        OnPress(diamondButton, OnClickBuyByCurrency);
        OnPress(keyButton, OnClickBuyByItem);
        OnPress(realmoneyButton, OnClickBuyByRealMoney);
        Follow(Game.PurchaseReact, LoadButton);
    }

    protected override void LoadButton()
    {
        diamondButton?.LoadShopPrice(itemShopData);
        keyButton?.LoadShopPrice(itemShopData);
        realmoneyButton?.LoadShopPrice(itemShopData);
        if (keyButton is not null && diamondButton is not null)
        {
            ShowKeyOrDiamonds(keyButton, diamondButton);
            notice.SetActive(keyButton.CanBuy);
            greyEffects.Enabled = !keyButton.CanBuy && !diamondButton.CanBuy;
        }
        else if (realmoneyButton is not null)
        {
            realmoneyButton.SetActive(realmoneyButton.CanBuy);
            // A chest that can't be bought loses its button and turns grey. One that can be bought
            // while the store is unavailable keeps its button but is grey all the same.
            greyEffects.Enabled = !(realmoneyButton.CanBuy && Game.CanPurchase);
        }
    }

    UIBundleArtifactChest Dressed(Color color) => this.On(ChestStall(color, out greyEffects,
        ShopKit.Till(diamondButton, keyButton, realmoneyButton).Sized(340, ShopKit.TillHeight),
        Kit.Badge().Hidden().As(out notice)));
}
