namespace Brindlecap.Data;

/// <summary>One kind of status effect.</summary>
public class Effect : BaseData
{
    public EffectType effectType;

    /// <summary>Whether a new application replaces a running one.</summary>
    public bool IsOverrideExisted;
    public bool IsPositive;
}
