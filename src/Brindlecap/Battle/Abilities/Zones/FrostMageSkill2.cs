namespace Brindlecap.Battle;

/// <summary>The snowstorm, over most of the board.</summary>
public class FrostMageSkill2(int index, UnitEntity unit) : FrostMageSkill1(index, unit)
{
    protected override int Radius => 5;
}
