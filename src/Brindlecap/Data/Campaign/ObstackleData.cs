namespace Brindlecap.Data;

/// <summary>A kind of obstacle.</summary>
public class ObstackleData : BaseData
{
    public string ObstackleName = "";
}
