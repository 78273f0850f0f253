/*
 * Loads a special offer's packs into the tiles of its banner, and after a purchase shows what was
 * gained.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A banner that sells several goods at once, or the battle pass.</summary>
public sealed partial class UIBundleSpecial : UIStoreBundle
{
    UIItemPack[] uIItemShops = [];

    protected override ShopType ShopType => ShopType.SpecialPack;

    protected override void LoadPacks(ItemShop offer) =>
        uIItemShops.Fill(offer.shopPrices[0].itemPacks, (tile, pack) => tile.Load(pack));

    protected override void ShowGoods(List<ItemPackData> packs)
    {
        // The battle pass is told by its item id and gets its own announcement in place of the
        // reward view.
        if (itemId.Contains("battlepass.01", StringComparison.Ordinal))
            VipButton.AnnouncePurchase();
        else
            OpenRewardView(packs);
        ReloadPageAndBalances();
    }
}
