/*
 * Summons as many wolves as the overridable count says, each at the caster's merge level.
 */
namespace Brindlecap.Battle;

/// <summary>Calls a wolf.</summary>
[AbilityNeeds(AbilitySlot.Skill)]
[Summons(SummonedCard.Wolf)]
public class WolfRaiderSkill1(int index, UnitEntity unit) : SelfTargetedAbility(index, unit)
{
    protected virtual int Wolves => 1;

    public override void OnFire()
    {
        base.OnFire();
        SummonInFront(SummonedCard.Wolf, Wolves);
    }
}
