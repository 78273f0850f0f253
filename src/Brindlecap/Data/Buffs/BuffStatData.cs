namespace Brindlecap.Data;

/// <summary>A stat change as buff data holds it.</summary>
public class BuffStatData
{
    public int StatId;
    public float value;
    public ModifierType Type;
}
