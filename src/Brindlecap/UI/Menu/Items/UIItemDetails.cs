/*
 * Looks up a record by class and id and shows its name, rarity, description and framed icon.
 * LoadArtifactDetail writes the texts alone, so calling it directly leaves the icon and frame as
 * they were.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The name, rarity and description of a currency, an item or an artifact.</summary>
public sealed partial class UIItemDetails : Component
{
    Label itemName = null!;
    Label itemRarity = null!;
    Label itemDescription = null!;
    Image itemIcon = null!;
    Image cardFrame = null!;

    public void LoadItem(ItemPackData pack) => LoadItem(pack.itemClass, pack.itemId);

    public void LoadItem(ItemClass itemClass, int id)
    {
        var data = DataCenter.Instance;
        // A class without a case here, such as Card, gives null, and the panel then keeps what it
        // showed before.
        BaseData? record = itemClass switch
        {
            ItemClass.Currency => data.GetData<Currency>(id),
            ItemClass.Item => data.GetData<Item>(id),
            ItemClass.Artifact => data.GetData<Artifact>(id),
            _ => null,
        };
        if (record is null)
            return;

        // The rarity comes from the record, not from the caller's pack. A currency fails both
        // casts and falls back to Common.
        var rarity = (record as Item)?.Rarity ?? (record as Artifact)?.rarity ?? Rarity.Common;
        UIManager.Instance.SetItemIcon(itemIcon, new ItemPackData(itemClass, rarity, id, 0), isMiniIcon: false);
        UIManager.Instance.GetItemFrame(cardFrame, true, rarity);
        LoadArtifactDetail(rarity, record.GetDisplayName(Player.Language), record.GetDescription(Player.Language));
    }

    public void LoadArtifactDetail(Rarity rarity, string name, string description)
    {
        itemName.Text = name;
        itemDescription.Text = description;
        itemRarity.Text = rarity.ToString();
        OrrinUtils.SetColorCardText(itemRarity, rarity);
    }
}
