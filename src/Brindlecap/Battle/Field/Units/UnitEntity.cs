using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>One fighter on the board. This file holds its life: set-up, fight, damage, death and release.</summary>
public partial class UnitEntity : Component, IDropData, IDragData, IObjectHolder
{
    const float EffectTickSeconds = 0.5f;

    readonly HashSet<object> locks = [];
    CancellationTokenSource? cancellationTokenSource;
    IObjectPool<UnitEntity>? pool;
    float effectProcessTime;
    bool isActivate;

    public BaseBattleController battleController = null!;
    public UnitInfo unitInfo = new();
    public IUnitTransform unitTransform = null!;
    public AnimatorControllerEntity animator = null!;
    public Draggable draggable = null!;
    public UnitAttack UnitAttack = null!;
    public UnitMove UnitMove = null!;
    public UnitDeath UnitDead = null!;
    public UnitStat UnitStat = null!;
    public IEffect UnitEffect = null!;
    public SkillData? CounterAttack;

    /// <summary>Whom it walks to and attacks. May be dead: ask <see cref="HaveTarget"/>.</summary>
    public UnitEntity? Target
    {
        get;
        set
        {
            field = value;
            targetLife = value?.Life ?? default;
        }
    }

    public int CardId { get; set; }

    public Card Card => DataCenter.Instance.GetData<Card>(CardId);

    /// <summary>Just made, and still without its body and its <see cref="UnitInfo"/>.</summary>
    public bool IsNewCreated { get; set; }

    /// <summary>Killed, as against merged or sold.</summary>
    public bool isDead { get; private set; }
    public bool isReleased { get; private set; }
    public int attackCount { get; set; }
    public float CountTime { get; set; }
    public bool IsActive { get; set; }

    /// <summary>
    /// This stay on the board. Take it before a wait or a callback: it is cancelled once the unit is released or destroyed,
    /// and stays so when the pool hands the same object out again. Death alone does not cancel it.
    /// </summary>
    public CancellationToken Life => cancellationTokenSource?.Token ?? new CancellationToken(true);

    /// <summary>Puts a unit that has its body on a cell, as a member of a team.</summary>
    public void Deploy(BaseBattleController battle, CellBase cell, int teamId, int id, int upgradedLevel)
    {
        if (IsNewCreated)
        {
            unitInfo.SetUpData(Card);
            SetVisual(Card.PrefabName);
        }

        unitInfo.TeamId = teamId;
        unitInfo.Id = id;
        unitInfo.UpgradedLevelCard = upgradedLevel;
        Node.Require<PlayAudioUnit>().PlayableSound = battle.ActiveEffectView;
        Init(battle);
        OnDragCompletedDrop(cell.CellUI);
        IsNewCreated = false;
    }

    /// <summary>Begins a stay on the board, for a new unit and a reused one alike.</summary>
    public void Init(BaseBattleController controller)
    {
        battleController = controller;
        unitInfo.ReSet();
        locks.Clear();
        unitInfo.IsWin = isDead = IsActive = false;
        effectProcessTime = 0;
        CountTime = 0;
        attackCount = 0;
        isActivate = true;
        Internal_OnEnable();
        ResetMovement();
        SetUpData();
        ResetLooks();
        draggable.OnCompletedDrop -= OnDragCompletedDrop;
        draggable.OnCompletedDrop += OnDragCompletedDrop;
        Node.SetActive(true);
    }

    public void SetUpData()
    {
        UnitStat.SetUnit(this);
        UnitAttack.SetUnit(this);
        UnitMove.SetUnit(this);
        UnitDead.SetUnit(this);
        UnitEffect.SetUnit(this);
        CounterAttack = Card.CounterAttack;
    }

    public void Internal_OnEnable()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource = new CancellationTokenSource();
    }

    public void Internal_OnDisable()
    {
        cancellationTokenSource?.Cancel();
        if (battleController?.gamePlay is not { } gamePlay)
            return;
        gamePlay.UpdateStatModifiers -= UnitStat.UpdateStatModifierBuffs;
        gamePlay.UpdateEffects -= UnitEffect.UpdateBuffEffect;
    }

    public void SetPool(IObjectPool<UnitEntity> owner)
    {
        pool = owner;
        isReleased = false;
        bodyHolder.LocalScale = Vector2.One;
    }

    public bool HavePool() => pool is not null;

    public void StartBattle()
    {
        unitInfo.IsWin = false;
        Unlock(this);
        UnitAttack.OnBattle();
    }

    /// <summary>Sends a unit that was made during a fight into it, unless the fight has ended meanwhile.</summary>
    public void SetNewUnit()
    {
        if (battleController.BattleState is BattleStateType.Stop or BattleStateType.End)
            ReleaseToPool();
        else
            StartBattle();
    }

    public void SetWin() => StopFighting(won: true);

    public void SetLose() => StopFighting(won: false);

    public void SetMerge() => SetSell();

    public void SetSell()
    {
        unitInfo.IsDead = true;
        ReleaseToPool();
    }

    /// <summary>Keeps the unit from walking and attacking until every reason for it has been lifted.</summary>
    public void Lock(object reason)
    {
        locks.Add(reason);
        destination = null;
        unitInfo.CanAttack = unitInfo.CanMove = false;
    }

    public void Unlock(object reason)
    {
        locks.Remove(reason);
        if (locks.Count == 0 && !unitInfo.IsDead)
            unitInfo.CanAttack = unitInfo.CanMove = true;
    }

    /// <summary>A hit by an attack or a skill. Damage is negative.</summary>
    public void TakeDamge(UnitInfo source, float damage)
    {
        if (unitInfo.IsDead)
            return;
        if (damage < 0 && !unitInfo.Immortal)
            UnitStat.TakeDamage(source, damage, UnitAttack.CheckGainMana());
        CheckDead();
        if (!unitInfo.IsDead)
            PlayHitEffect();
    }

    /// <summary>Damage (negative) or healing (positive) with no flinch.</summary>
    public void TakeEffectDamage(UnitInfo source, float damage)
    {
        if (unitInfo.IsDead || unitInfo.Immortal)
            return;
        UnitStat.TakeDamage(source, damage, UnitAttack.CheckGainMana());
        CheckDead();
    }

    public void CheckDead()
    {
        if (UnitStat.Health <= 0)
            SetDead();
    }

    public void ForceDead()
    {
        UnitStat.Health = 0;
        CheckDead();
    }

    public void DeActive() => SetDead();

    /// <summary>The body keeps its cell until its death ability releases it.</summary>
    public void SetDead()
    {
        if (unitInfo.IsDead || isReleased)
            return;
        unitInfo.IsDead = isDead = true;
        destination = null;
        UnitEffect.ForceRemoveEffects();
        UnitDead.Process();
        UnitStat.Health = 0;
        unitInfo.CanAttack = unitInfo.CanMove = false;
        unitTransform.GroundPoint.SetActive(false);
        if (unitInfo.TeamId == BattleTeam.Enemy)
            battleController.CheckDead(this);
    }

    /// <summary>Takes the unit off the board, with its cells, bar and visuals. One without a pool is destroyed.</summary>
    public void ReleaseToPool()
    {
        if (isReleased || IsDestroyed)
            return;
        isReleased = true;
        isActivate = false;
        LeaveBoard();
        draggable.OnCompletedDrop -= OnDragCompletedDrop;
        Internal_OnDisable();
        ReleaseEffectObjects();
        Node.GetInChildren<HealthBar>(includeInactive: true)?.ReleaseToPool();
        Node.SetActive(false);
        if (pool is null)
            Node.Destroy();
        else
            pool.Release(this);
    }

    protected override void OnFrame()
    {
        if (!isActivate || battleController.BattleState == BattleStateType.Prepare || unitInfo.IsDead || unitInfo.IsWin)
            return;
        if (effectProcessTime >= EffectTickSeconds)
        {
            effectProcessTime = 0;
            UnitEffect.Process();
        }
        else
        {
            effectProcessTime += Clock.Delta;
        }

        CheckMovement();
    }

    protected override void OnDestroyed()
    {
        LeaveBoard();
        Internal_OnDisable();
    }

    void StopFighting(bool won)
    {
        if (unitInfo.IsDead)
            return;
        Lock(this);
        unitInfo.IsWin = won;
        WaitForWin().Forget();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task WaitForWin()
    {
        await Wait.Until(() => !unitInfo.IsAttacking, Life);
        if (!unitInfo.IsDead)
            animator.PlayLoopAnimation(AnimationExtension.IDLE_hash);
    }
}

public static class UnitEntityExtensions
{
    /// <summary>On the board and not dead.</summary>
    public static bool IsLiving([NotNullWhen(true)] this UnitEntity? unit) =>
        unit is { IsDestroyed: false, isReleased: false, unitInfo.IsDead: false };
}
