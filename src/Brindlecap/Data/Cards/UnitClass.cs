namespace Brindlecap.Data;

/// <summary>A unit's role on the board.</summary>
public enum UnitClass
{
    Vanguar,
    Ranger,
    Fighter,
    Caster,
}
