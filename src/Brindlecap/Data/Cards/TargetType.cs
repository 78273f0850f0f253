namespace Brindlecap.Data;

/// <summary>Whom a skill or an effect is aimed at.</summary>
public enum TargetType
{
    Alliance,
    Enemy,
    Area,
    All,
    Self,
}
