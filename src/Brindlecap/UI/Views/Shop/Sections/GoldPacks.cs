/*
 * Sells gold in three slots, the first paid by advert, with offers chosen by the player's stage.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>Gold, in amounts that grow with the player's progress.</summary>
public sealed class GoldPacks : SlotPacks
{
    public override ShopType ShopType => ShopType.GoldPack;

    protected override IEnumerable<ItemShop> Offers => GameHelpers.GetGoldPackShop(GameHelpers.GetStageIndex(Player.Battle));

    public static GoldPacks Create() => Build(new GoldPacks(), "Coins", null,
        UIBundleGold.Create("Shop/Gold1", WatchAdBuyButton.Create()),
        UIBundleGold.Create("Shop/Gold2"),
        UIBundleGold.Create("Shop/Gold3"));

    /// <summary>
    /// Progress can change which offers apply, so a refresh loads them anew instead of updating
    /// those already held.
    /// </summary>
    public override void UpdateItemShopData() => EnableItemShopData();
}
