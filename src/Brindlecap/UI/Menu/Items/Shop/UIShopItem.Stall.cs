namespace Brindlecap.UI;

// Goods that lie open on a stall of the shop, without a frame.
public partial class UIShopItem
{
    /// <summary>The item's own icon, between its name and its count.</summary>
    public static UIShopItem CreateLoose()
    {
        var tile = new UIShopItem();
        return tile.On(new Node("Goods",
            Kit.Text("", 34).Across(Anchor.Top, 48).As(out tile.itemName),
            Kit.Picture(null, 170).At(0, -4).As(out tile.itemIcon),
            Kit.Heading().At(Anchor.Bottom, 0, 0).As(out tile.itemNumber)).Sized(280, 284));
    }

    /// <summary>A drawing of a heap of currency, under its count.</summary>
    public static UIShopItem CreateHeap(string picture)
    {
        var tile = new UIShopItem();
        return tile.On(new Node("Goods",
            Kit.Picture(picture, 228).At(0, -36),
            Kit.Row(6, Kit.Picture(null, 54).As(out tile.itemIcon), Kit.Heading().As(out tile.itemNumber)).At(Anchor.Top))
            .Sized(280, 284));
    }
}
