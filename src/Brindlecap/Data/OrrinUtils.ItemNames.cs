// A part of OrrinUtils, so in the class's namespace, Brindlecap.Core, and not the folder's: every screen sets its texts
// through that one class. It lies among the records because it reads the item tables.
using Brindlecap.Data;

namespace Brindlecap.Core;

public static partial class OrrinUtils
{
    /// <summary>The label of an item or an artifact; the id of any other class is taken as a currency's.</summary>
    public static string GetItemName(ItemClass itemClass, int id) => (itemClass, id) switch
    {
        (ItemClass.Artifact, _) => DataCenter.Instance.GetData<Artifact>(id).GetDisplayName(0),
        (ItemClass.Item, _) => DataCenter.Instance.GetData<Item>(id).GetDisplayName(0),
        (_, CurrencyId.Gold) => "Coins",
        (_, CurrencyId.Diamond) => "Diamonds",
        _ => DataCenter.Instance.GetData<Currency>(id).GetName(0),
    };

    public static void SetItemName(Label? label, ItemClass itemClass, int id, int value = 0) =>
        SetText(label, GetItemName(itemClass, id));
}
