namespace Brindlecap.Data;

/// <summary>A number of one thing: the unit of every reward, price, chest content and purchase.</summary>
public record struct ItemPackData(ItemClass itemClass, Rarity itemRarity, int itemId, int number)
{
    public static ItemPackData OfCurrency(int currencyId, int number) =>
        new(ItemClass.Currency, Rarity.Common, currencyId, number);

    public readonly bool IsCurrency(int currencyId) => itemClass == ItemClass.Currency && itemId == currencyId;

    /// <summary>Whether both lines name the same thing, whatever their numbers.</summary>
    public readonly bool IsSameItem(ItemPackData other) => itemClass == other.itemClass && itemId == other.itemId;

    public readonly string GetItemId() => DataCenter.Instance.gameConfig.MakeId(itemClass.ToString(), itemId);

    /// <summary>Adds to <see cref="number"/>; it does not replace it.</summary>
    public void SetNumber(int value) => number += value;
}
