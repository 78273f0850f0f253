namespace Brindlecap.UI;

/// <summary>A section with a fixed number of bundles. Surplus offers are left out, and surplus bundles hidden.</summary>
public abstract class SlotPacks : UIShopPack
{
    UIBundle[] uIBundles = [];

    public override void EnableItemShopData()
    {
        var offers = Offers.Where(IsUnlockLevel).ToList();
        Node.SetActive(offers.Count > 0);
        uIBundles.Fill(offers, (bundle, offer) => bundle.LoadItemShop(offer));
    }

    protected static T Build<T>(T section, string title, Label? note, params UIBundle[] slots) where T : SlotPacks
    {
        section.uIBundles = slots;
        var perRow = (int)(ShopKit.Width / slots[0].Node.Width);
        var rows = slots.Select(slot => slot.Hidden()).Chunk(perRow).Select(row => Kit.Row(ShopKit.Gap, row));
        return section.On(ShopKit.Section(title, note, rows));
    }
}
