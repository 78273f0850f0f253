namespace Brindlecap.Data;

/// <summary>An amount of a currency: fixed, or from a range that leaves out its upper end.</summary>
public class ExtraResourceBuffData : BuffTypeData
{
    public int resourceId;
    public int extraValue;
    public bool randomValue;
    public int minValue;
    public int maxValue;
}
