using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>
/// The base of every attack, skill, passive and death ability. The data names an ability by its class, which needs no
/// registration: a card's skill takes <c>(int index, UnitEntity unit)</c>, a passive or a death <c>(UnitEntity unit)</c>.
/// Both constructors run <see cref="InternalInitiate"/>, as does each reuse of a pooled unit.
/// </summary>
public abstract partial class UnitAbility
{
    const float ManaPerAttack = 10;

    protected readonly Random random = Rng.NewGenerator();
    protected EffectData[] effects = [];

    /// <summary>The least seconds between two casts.</summary>
    protected float SkillCooldown = 2;

    double fireTimeSkill;
    bool isStart;

    protected UnitAbility(int index, UnitEntity unit)
    {
        LevelSkill = index;
        entityUnit = unit;
        SetUpData();
    }

    protected UnitAbility(UnitEntity unit) : this(0, unit) { }

    public UnitEntity entityUnit { get; }
    public SkillData skillData { get; protected set; } = null!;

    /// <summary>The position in the card's skill list.</summary>
    public int LevelSkill { get; }
    public UnitEntity? targetAttack { get; set; }

    /// <summary>Where the target stood when it was chosen.</summary>
    public CellBase? TargetCell { get; set; }

    /// <summary>While set, the attack goes on and the unit does nothing else.</summary>
    public bool IsWaitForEndAttackState { get; set; }
    public int AnimationHash { get; set; }

    /// <summary>When it last fired, on <see cref="Clock.UnpausedTime"/>.</summary>
    public double FireTime { get; set; }

    /// <summary>Makes the next basic hit critical.</summary>
    public bool OnChangeCritDamage { get; set; }

    public bool IsSkill => skillData.SkillType == SkillType.Skill;

    public virtual bool CanFire => Info.CanAttack && CheckCooldown();

    protected UnitInfo Info => entityUnit.unitInfo;

    protected BaseBattleController Battle => entityUnit.battleController;

    public void SetUpData() => InternalInitiate();

    public void SetAnimationHash() =>
        AnimationHash = LevelSkill == 0 ? AnimationExtension.ATTACK_hash : AnimationExtension.SKILL_1_hash;

    /// <summary>Stamps the time and settles the mana. An ability calls this first, then delivers its effect.</summary>
    public virtual void OnFire()
    {
        isStart = false;
        FireTime = Clock.UnpausedTime;
        if (IsSkill)
        {
            fireTimeSkill = FireTime;
            entityUnit.UnitStat.TakeMana(0);
        }
        else if (entityUnit.UnitAttack.CheckGainMana())
        {
            entityUnit.UnitStat.TakeMana(ManaPerAttack);
        }
    }

    /// <summary>For a skill, the mana that it needs; for a basic attack, the wall-clock seconds between two.</summary>
    public float GetCoolDown() =>
        IsSkill ? skillData.Cooldown : 1 / entityUnit.UnitStat[StatType.AttackSpeed] / (Clock.Scale == 0 ? 1 : Clock.Scale);

    public bool CheckCooldown()
    {
        var (now, period) = (Clock.UnpausedTime, GetCoolDown());
        if (IsSkill)
            return now - fireTimeSkill > SkillCooldown && period <= entityUnit.UnitStat.Mana;
        if (isStart && skillData.Cooldown <= 0)
            return true;
        if (isStart)
        {
            isStart = false;
            FireTime = now - (1 - skillData.Cooldown) * period;
        }
        return now - FireTime >= period;
    }

    /// <summary>A zone has begun.</summary>
    public virtual void OnBeginTrigger(CellBase targetCell) { }

    /// <summary>A marked unit has died.</summary>
    public virtual void OnEndTrigger(CellBase targetCell) { }

    /// <summary>A zone ticks.</summary>
    public virtual void OnUpdateTriger(CellBase targetCell)
    {
        if (UnitOn(targetCell, skillData.TargetType) is { } unit)
            EmitDamage(unit);
    }

    /// <summary>A projectile has landed, or with no cell could not be fired.</summary>
    public virtual void OnTrigerProjectile(CellBase? targetCell)
    {
        if (UnitOn(targetCell, skillData.TargetType) is { } unit)
            Strike(unit);
    }

    public virtual void ChangeTarget() =>
        SetTarget(BattleHelper.GetTargetMovement(entityUnit, Info.TeamId, Info.unitTargetMovementType));

    public virtual bool IsTargetSkill(UnitEntity? unitEntity) => IsValidTargetSkill(unitEntity);

    public virtual bool IsTargetEffect(UnitEntity unitEntity, EffectData effectData) =>
        IsValidEffectTarget(unitEntity, effectData);

    public virtual bool CheckInRangeAttack(UnitEntity? unitEntity) =>
        unitEntity is not null && IsTargetSkill(unitEntity)
        && entityUnit.DistanceTo(unitEntity) <= entityUnit.ReachTo(unitEntity);

    /// <summary>The cells that an area ability covers round a centre.</summary>
    public virtual IEnumerable<CellBase> GetNeighborInRange(CellBase cellBase) => [];

    public virtual void SetTarget(UnitEntity? unitEntity) => SetInternalTarget(unitEntity);

    public void SetInternalTarget(UnitEntity? unitEntity)
    {
        targetAttack = unitEntity.Exists() ? unitEntity : null;
        TargetCell = targetAttack?.currentCell.CellBase;
    }

    public bool IsValidTargetSkill(UnitEntity? unitEntity) => unitEntity.IsLiving() && Covers(skillData.TargetType, unitEntity);

    public bool IsValidEffectTarget(UnitEntity unitEntity, EffectData effectData) =>
        effectData.TargetType != TargetType.Area && Covers(effectData.TargetType, unitEntity);

    /// <summary>Whether the team already has so many living units of a card.</summary>
    public bool IsHitLimitSpawn(int spawnId, int limit) =>
        Battle.GetBattleTeam(Info.TeamId)?.Count(unit => unit.IsLiving() && unit.CardId == spawnId) >= limit;

    protected virtual void InternalInitiate()
    {
        skillData = entityUnit.UnitAttack.GetSkillData(LevelSkill)
            ?? throw new InvalidOperationException($"Card {entityUnit.CardId} has no skill at position {LevelSkill}.");
        effects = skillData.EffectDatas;
        SetAnimationHash();
        if (IsSkill)
            entityUnit.UnitStat.SetMaxMana(skillData.Cooldown);
        IsWaitForEndAttackState = false;
        isStart = true;
        fireTimeSkill = FireTime = Clock.UnpausedTime;
    }

    /// <summary>The living unit of a kind that stands on a cell or is walking to it.</summary>
    protected UnitEntity? UnitOn(CellBase? cell, TargetType targetType) =>
        cell is null ? null : BattleHelper.GetTriggerUnitEntity(entityUnit, cell.AxialPos, targetType, Info.TeamId);

    bool Covers(TargetType targetType, UnitEntity unit) =>
        targetType == TargetType.Self ? unit == entityUnit : targetType.Reaches(Info.TeamId, unit.unitInfo.TeamId);
}
