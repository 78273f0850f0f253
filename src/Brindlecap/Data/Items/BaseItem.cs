namespace Brindlecap.Data;

/// <summary>The base of the things that a player can be given: cards, items and chests.</summary>
public class BaseItem : BaseData
{
    public ItemClass itemClass;
    public CurrencyData currencyData = new();

    public BaseItem() => itemClass = Enum.TryParse(GetType().Name, out ItemClass named) ? named : ItemClass.BaseItem;
}
