/*
 * Offers one chest through two buttons that take turns: a key opens it if the player has one, and
 * otherwise the store sells it. GoldenChest fills the bundle's parts while building the banner,
 * and must do so before LoadButton sets the grey effect. LoadButton makes the choice, and Follow
 * repeats it when store availability changes.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The banner of the best chest, which opens to a key or is bought in the store.</summary>
public sealed class UIBundleEventChest : UIChestBundle
{
    const int GoldenChestId = 2;

    readonly RealMoneyBuyButton realMoneyBuyButton = RealMoneyBuyButton.Create();
    readonly ItemBuyButton itemBuyButton = ItemBuyButton.Create();
    Greyscale realMoneyBuyButtonEffect = null!;

    protected override ShopType ShopType => ShopType.EventChest;

    public void OnClickBuy() => BuyChest(itemBuyButton);

    public void OnClickBuyRealMoney() => BuyChest(realMoneyBuyButton);

    protected override void InternalAwake()
    {
        base.InternalAwake();
        OnPress(itemBuyButton, OnClickBuy);
        OnPress(realMoneyBuyButton, OnClickBuyRealMoney);
        Follow(Game.PurchaseReact, LoadButton);
    }

    protected override void LoadButton()
    {
        realMoneyBuyButton.LoadShopPrice(itemShopData);
        itemBuyButton.LoadShopPrice(itemShopData);
        var hasKey = itemBuyButton.CanBuy;
        itemBuyButton.SetActive(hasKey);
        realMoneyBuyButton.SetActive(!hasKey && realMoneyBuyButton.CanBuy);
        // With a key the effect is off, whatever the store's state. Without one it is on if the
        // offer is used up, when both buttons are hidden, or if the store is unavailable, when the
        // store button still shows.
        realMoneyBuyButtonEffect.Enabled = !hasKey && !(realMoneyBuyButton.CanBuy && Game.CanPurchase);
    }

    [Template(TemplatePacks.Folder + "GoldenChest")]
    internal static Node GoldenChest(UIBundleEventChest bundle)
    {
        bundle.chestId = GoldenChestId;
        return ShopKit.Banner(Theme.Berry, out bundle.realMoneyBuyButtonEffect,
                bundle.chestName = Kit.Gilded(), "A Legendary hero in every chest!",
                bundle.chestPicture.Sized(380).Bobbing(6, 2.4f),
                ShopKit.Showcase(
                    "AvatarCard/Mini/Elder_1", "AvatarCard/Mini/Glacier_1", "AvatarCard/Mini/Umbra_1", "AvatarCard/Mini/Luna_1"),
                bundle.realMoneyBuyButton, bundle.itemBuyButton)
            .Holding(bundle.chestInfoButton.At(Anchor.TopLeft, 6, -8));
    }
}
