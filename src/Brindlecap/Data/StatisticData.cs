namespace Brindlecap.Data;

/// <summary>A counted figure and the id of what it counts.</summary>
public class StatisticData
{
    public int value;
    public int Id;
}
