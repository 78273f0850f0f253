namespace Brindlecap.Battle;

/// <summary>Fires the death ability of a unit's card: once in each life, and only during a fight.</summary>
/// <remarks>Nothing else takes a dead unit off its team, so a card that names no death gets the plain one.</remarks>
public class UnitDeath : Component, IBehaviour
{
    UnitEntity entityUnit = null!;
    bool isProcess;

    public UnitAbility? Ability { get; private set; }

    /// <summary>On a shadow clone, the id of the hunter that made it.</summary>
    public int OriginalUnitId { get; set; }

    public void SetUnit(UnitEntity unit)
    {
        entityUnit = unit;
        isProcess = false;
        Ability ??= FactoryController.GetUnitAbility(FactoryController.GetAbilityName(unit.Card.DeathSkill.SkillId), unit)
            ?? new InstantlyDeathSkill(unit);
    }

    public void Process()
    {
        if (isProcess || entityUnit.battleController.BattleState != BattleStateType.Fight)
            return;
        isProcess = true;
        Ability?.OnFire();
    }
}
