using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>Holds a unit's abilities, chooses the one that is ready and plays one attack with it.</summary>
public class UnitAttack : Component, IBehaviour
{
    const float FastestSwing = 3;

    UnitEntity entityUnit = null!;

    // Counts attacks begun and broken off, so that one which has been superseded can tell.
    int swing;

    /// <summary>The basic attack, then the skills.</summary>
    public UnitAbility[] UnitAbilities { get; private set; } = [];

    /// <summary>The one chosen for the present or the next attack.</summary>
    public UnitAbility? Ability { get; private set; }
    public UnitAbility? passiveSkill { get; private set; }

    public bool IsGainMana => CheckGainMana();

    UnitInfo Info => entityUnit.unitInfo;

    public void SetUnit(UnitEntity unit)
    {
        entityUnit = unit;
        Ability = null;
        unit.unitInfo.IsAttacking = false;
        if (UnitAbilities.Length > 0)
        {
            Array.ForEach(UnitAbilities, ability => ability.SetUpData());
            passiveSkill?.SetUpData();
            return;
        }

        UnitAbilities = [.. FactoryController.GetUnitAbility(GetSkillName(), unit)];
        passiveSkill = FactoryController.GetUnitAbility(GetPassiveSkillName(), unit);
    }

    public SkillData? GetSkillData(int level) => entityUnit.Card.SkillDatas.ElementAtOrDefault(level);

    public IEnumerable<int> GetSkillName() => entityUnit.Card.SkillDatas.Select(skill => skill.SkillId);

    public string GetPassiveSkillName() =>
        entityUnit.Card is { HaveEffect: true } card ? FactoryController.GetAbilityName(card.PassiveSkillId) : "";

    public void OnBattle() => passiveSkill?.OnFire();

    public bool CheckInRangeAttack() => GetReadySkill();

    /// <summary>
    /// Chooses the skill if it can be cast, else the basic attack, and tells whether the target is in its range.
    /// </summary>
    public bool GetReadySkill()
    {
        if (Info.IsAttacking)
            return true;
        if (UnitAbilities is not [var basicAttack, ..])
            return false;

        var target = entityUnit.Target;
        var skill = UnitAbilities is [_, var only]
            ? only
            : Array.Find(UnitAbilities, static ability => ability is { IsSkill: true, CanFire: true });
        Ability = skill is { CanFire: true } && skill.CheckInRangeAttack(target) ? skill : basicAttack;
        var inRange = Ability != basicAttack || basicAttack.CheckInRangeAttack(target);
        Ability.SetTarget(target);
        return inRange;
    }

    /// <summary>Whether the target is in range, or will be after the step that it is taking.</summary>
    public bool CheckHitTarget(UnitEntity? target) => target.Exists()
        && entityUnit.currentCell.CellBase.GetDistance((target.destination ?? target.currentCell).CellBase)
        <= entityUnit.ReachTo(target);

    /// <summary>Only a unit with a skill gains mana, and not just after casting it.</summary>
    public bool CheckGainMana() =>
        UnitAbilities.Length > 1
        && Array.Find(UnitAbilities, static ability => ability.IsSkill) is { } skill
        && Clock.UnpausedTime - skill.FireTime >= skill.skillData.GainManaDelay;

    public void Process()
    {
        if (!Info.CanAttack || Info.IsAttacking || Ability is not { } ability)
            return;
        var animator = entityUnit.animator;
        if (!ability.IsSkill && !ability.CanFire)
        {
            animator.PlayLoopAnimation(AnimationExtension.IDLE_hash);
            return;
        }

        Info.IsAttacking = true;
        if (ability.TargetCell is { } cell)
            entityUnit.SetDirection(cell.Coords.Pos);
        var pace = ability.IsSkill ? 1 : Math.Clamp(2 * entityUnit.UnitStat[StatType.AttackSpeed], 1, FastestSwing);
        animator.SetAnimationSpeed(pace * entityUnit.AnimationSpeed);
        animator.PlaySkillAnimation(ability.AnimationHash);

        var length = animator.GetAnimationLength(ability.AnimationHash);
        if (entityUnit.battleController.ActiveEffectView)
            AudioManager.Instance.PlaySound(ability.skillData.AttackAudio, length * ability.skillData.DelayAttackAudio, false);
        Attack(ability, length).Forget();
    }

    /// <summary>Ends the attack under way; one that has not fired yet never will.</summary>
    public void Interrupt()
    {
        swing++;
        if (Info.IsAttacking)
            entityUnit.animator.SetAnimationSpeed(entityUnit.AnimationSpeed);
        Info.IsAttacking = false;
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Attack(UnitAbility ability, float length)
    {
        var (own, life) = (++swing, entityUnit.Life);
        var windUp = length * ability.skillData.AnimationFireTime;
        if (windUp > 0)
            await Wait.Seconds(windUp, life);
        if (own != swing || Info.IsDead)
            return;

        if (Info.CanAttack)
        {
            ability.OnFire();
            if (length > windUp)
                await Wait.Seconds(length - windUp, life);
            while (ability.IsWaitForEndAttackState)
                await Wait.NextFrame(life);
            if (own != swing)
                return;
            entityUnit.attackCount++;
        }

        Interrupt();
    }
}
