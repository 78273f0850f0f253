namespace Brindlecap.Battle;

/// <summary>Fires the death ability of a unit's card: once in each life, and only during a fight.</summary>
public class UnitDeath : Component, IBehaviour
{
    UnitEntity entityUnit = null!;
    bool isProcess;

    public UnitAbility? Ability { get; private set; }

    /// <summary>On a shadow clone, the id of the hunter that made it.</summary>
    public int OriginalUnitId { get; set; }

    public void SetUnit(UnitEntity unit)
    {
        (entityUnit, isProcess) = (unit, false);
        Ability ??= FactoryController.GetUnitAbility(FactoryController.GetAbilityName(unit.Card.DeathSkill.SkillId), unit);
    }

    public void Process()
    {
        if (isProcess || entityUnit.battleController.BattleState != BattleStateType.Fight)
            return;
        isProcess = true;
        Ability?.OnFire();
    }
}
