namespace Brindlecap.Core;

/// <summary>One entry of a weighted pick.</summary>
public class WeightRate(int weight, int value)
{
    public int Weight = weight;
    public int Value = value;

    public WeightRate() : this(0, 0) { }
}
