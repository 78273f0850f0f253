namespace Brindlecap.Data;

/// <summary>The settings of one effect, as a combat buff's or an artifact's JSON holds them.</summary>
public class BuffTypeData
{
    public TargetType targetType;
    public string buffTypeName = "";
    public int combatBuffId;

    public virtual BuffTypeData? DisplayProperty(string buffTypeData, float with) => null;
}
