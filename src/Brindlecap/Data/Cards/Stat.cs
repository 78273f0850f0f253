namespace Brindlecap.Data;

/// <summary>One <see cref="StatType"/> and the power rating of one unit of it.</summary>
public class Stat : BaseData
{
    public float basePowerValue;
}
