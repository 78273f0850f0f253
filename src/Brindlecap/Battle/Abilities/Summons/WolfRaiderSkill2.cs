/*
 * Keeps the inherited cast and only raises its count to three.
 */
namespace Brindlecap.Battle;

/// <summary>Calls the pack.</summary>
public class WolfRaiderSkill2(int index, UnitEntity unit) : WolfRaiderSkill1(index, unit)
{
    protected override int Wolves => 3;
}
