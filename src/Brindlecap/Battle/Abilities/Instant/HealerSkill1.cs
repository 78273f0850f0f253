/*
 * Replaces the usual range check and targeting with a search for an injured ally, ignoring the
 * unit passed in. OnFire then treats the ally that SetTarget stored, provided it still lives.
 */
namespace Brindlecap.Battle;

/// <summary>Puts its effects, a heal among them, on a random injured ally.</summary>
[AbilityNeeds(AbilitySlot.Skill, Effects = 1)]
public class HealerSkill1(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    /// <summary>
    /// Each call searches afresh, so the ally found here need not be the one that SetTarget picks.
    /// </summary>
    public override bool CheckInRangeAttack(UnitEntity? unitEntity) => InjuredAlly() is not null;

    public override void SetTarget(UnitEntity? unitEntity) => SetInternalTarget(InjuredAlly());

    public override void OnFire()
    {
        if (!targetAttack.IsLiving())
            return;
        base.OnFire();
        EmitEffect(targetAttack);
    }

    /// <summary>
    /// Empty, so that a call for the skill's damage cannot hurt the ally it has targeted.
    /// </summary>
    public override void EmitDamgeSkill(UnitEntity? target) { }

    UnitEntity? InjuredAlly() => BattleHelper.GetShortHealthUnit(entityUnit, Info.TeamId);
}
