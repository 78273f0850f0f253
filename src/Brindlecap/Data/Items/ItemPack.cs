/*
 * Mirrors the ItemPackData struct field by field, so a field added to either must also go into
 * both conversions here.
 */
using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>An <see cref="ItemPackData"/> line as the data files hold it.</summary>
public class ItemPack : BaseModel
{
    public ItemClass itemClass;
    public Rarity itemRarity;
    public int itemId;
    public int number;

    public static ItemPack From(ItemPackData data) =>
        new() { itemClass = data.itemClass, itemRarity = data.itemRarity, itemId = data.itemId, number = data.number };

    public ItemPackData ToData() => new(itemClass, itemRarity, itemId, number);

    /// <summary>
    /// Rarity and number play no part: Item with id 3 ends in "item.3".
    /// </summary>
    public string GetItemId() => ToData().GetItemId();
}
