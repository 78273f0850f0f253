namespace Brindlecap.Data;

/// <summary>A card's price band in battle; the meat price is the number plus one.</summary>
public enum UnitMeatCost
{
    Meat1,
    Meat2,
    Meat3,
}
