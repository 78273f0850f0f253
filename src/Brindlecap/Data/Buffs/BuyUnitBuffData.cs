namespace Brindlecap.Data;

/// <summary>A new price for the cards of some meat costs.</summary>
public class BuyUnitBuffData : BuffTypeData
{
    public int[] meatType = [];
    public int buyCost;
}
