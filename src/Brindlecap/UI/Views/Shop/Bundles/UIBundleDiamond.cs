/*
 * Sells a heap of diamonds through the store button it inherits, adding only the stall and its
 * picture.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A heap of diamonds.</summary>
public sealed class UIBundleDiamond : UIStoreBundle
{
    UIShopItem uIItemShop = null!;

    protected override ShopType ShopType => ShopType.DiamondPack;

    public static UIBundleDiamond Create(string picture)
    {
        var bundle = new UIBundleDiamond();
        return bundle.On(ShopKit.Stall(Theme.Sapphire, out bundle.greyEffects, ShopKit.StallHeight,
            UIShopItem.CreateHeap(picture).At(0, 58).As(out bundle.uIItemShop),
            ShopKit.Till(bundle.realMoneyButton)));
    }

    /// <summary>
    /// The offer needs at least one price holding at least one pack, and only the first is drawn.
    /// </summary>
    protected override void LoadPacks(ItemShop offer) => uIItemShop.Load(offer.shopPrices[0].itemPacks[0]);
}
