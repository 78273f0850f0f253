namespace Brindlecap.Battle;

/// <summary>A snowstorm. Whoever it catches as it begins gets the first effect by its chance, or else the second.</summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true, Template = true, Effects = 2)]
public class FrostMageSkill1(int index, UnitEntity unit) : BarrageSkill(index, unit)
{
    protected override float Seconds => 3.5f;

    protected override int Radius => 3;

    protected override bool Lingers => true;

    public override void OnBeginTrigger(CellBase targetCell)
    {
        if (effects is not [var first, ..])
            return;
        foreach (var opponent in OpponentsOn(GetNeighborInRange(targetCell)))
        {
            if ((BattleHelper.IsOnChance(first.impactRatio, random) ? first : effects.ElementAtOrDefault(1)) is { } effect)
                opponent.UnitEffect.SetEffectData(effect, entityUnit);
        }
    }
}
