/*
 * Builds the banners that a special offer can wear. TemplatePacks finds one by its folder plus the
 * offer's prefabName, so the names in the attributes must match the offer data. The hero banners
 * also make the tiles that LoadPacks fills, while the battle pass shows fixed pictures and leaves
 * the tile array empty.
 */
namespace Brindlecap.UI;

public sealed partial class UIBundleSpecial
{
    public const int MostGoods = 4;

    [Template(TemplatePacks.Folder + "StarterPack")]
    internal static Node StarterPack(UIBundleSpecial bundle) =>
        bundle.HeroBanner(Theme.Ember, "Starter Pack", "Cinder joins you with a bang!", "Cinder_2");

    [Template(TemplatePacks.Folder + "LegendPack")]
    internal static Node LegendPack(UIBundleSpecial bundle) =>
        bundle.HeroBanner(Theme.Sapphire, "Legend Pack", "Old Brindlecap himself takes the field.", "Elder_3");

    [Template(TemplatePacks.Folder + "BattlePassPack")]
    internal static Node BattlePassPack(UIBundleSpecial bundle) => ShopKit.Banner(Theme.Violet, out bundle.greyEffects,
        Kit.Gilded("VIP Battle Pass"), "A second, richer prize on every tier.",
        Kit.Picture("Icon/Item/BattlePass", 320).Rocking(4, 3),
        ShopKit.Showcase("Icon/Item/CurrencyDiamond", "Icon/Item/KeyEpic", "Icon/Item/KeyLegend", "Icon/Item/WildCardLegendary"),
        bundle.realMoneyButton);

    Node HeroBanner(Color color, string title, string pitch, string hero)
    {
        // LoadPacks reaches the tiles only through this field, so they are kept here as well as
        // placed in the row.
        uIItemShops = [.. Enumerable.Range(0, MostGoods).Select(_ => UIShopItem.Create(132, named: false))];
        var figure = Kit.Picture($"AvatarCard/Full/{hero}", 370).Bobbing(6, 2.6f);
        var goods = Kit.Row(12, uIItemShops);
        return ShopKit.Banner(color, out greyEffects, Kit.Gilded(title), pitch, figure, goods, realMoneyButton);
    }
}
