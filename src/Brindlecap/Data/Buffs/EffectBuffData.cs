namespace Brindlecap.Data;

/// <summary>A status effect for the units of some classes.</summary>
public class EffectBuffData : BuffTypeData
{
    public int[] unitClass = [];
    public int[] meatType = [];
    public string visualName = "";
    public EffectData effect = new();
}
