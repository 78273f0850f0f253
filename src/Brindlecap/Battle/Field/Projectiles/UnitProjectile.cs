/*
 * Runs one shot from launch back to its pool. Set stores the order and enters Start, WaitForStart
 * moves on to Being after the delay, OnUpdate drives the mover until it reports its end, and End
 * triggers the ability if the shot needs a target, then lingers and releases. Flight belongs to
 * one use of the object and is cancelled on release. Subclasses change how a shot ends or triggers
 * through WaitForEnd, OnUpdate and OnTrigger.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;

namespace Brindlecap.Battle;

public enum ProjectileState { Start, Being, End, None }

/// <summary>Whether a projectile triggers on contact, or on reaching its target.</summary>
public enum ProjectTargetType { NoneTarget, RequireTarget }

/// <summary>A pooled shot: it waits, flies by its mover, calls its ability back, lingers and returns to its pool.</summary>
public class UnitProjectile : Component
{
    IObjectPool<UnitProjectile>? pool;
    CancellationTokenSource? flight;
    CancellationToken targetLife;
    /// <summary>
    /// The target's cell as it was at launch, which the trigger falls back on when the target is
    /// gone.
    /// </summary>
    CellBase? cellBase;

    protected ProjectileData projectileData;
    protected Action<CellBase?>? OnTrigger;
    /// <summary>
    /// Set when the start delay is over. End is ignored while this is false, so clearing it as the
    /// linger begins keeps a shot from ending twice.
    /// </summary>
    protected bool isActive;

    public ProjectTargetType projectTargetType;

    /// <summary>The seconds that it lingers after its flight.</summary>
    public float durationDisappear = 0.1f;

    public ProjectileState projectileState { get; private set; } = ProjectileState.None;
    public bool isRelease { get; private set; }

    protected IProjectile projectileMove => field ??= Node.Require<IProjectile>();

    /// <summary>None once it has left the board.</summary>
    protected UnitEntity? target
    {
        get => targetLife.IsCancellationRequested ? null : field;
        private set
        {
            field = value;
            targetLife = value?.Life ?? default;
        }
    }

    /// <summary>Cancelled on release, so that no wait outlives this use of the object.</summary>
    protected CancellationToken Flight => flight?.Token ?? new CancellationToken(true);

    public void SetPool(IObjectPool<UnitProjectile> owner)
    {
        pool = owner;
        isRelease = false;
    }

    public virtual void Set(ProjectileData data, UnitEntity owner, UnitEntity? aimedAt, Action<CellBase?>? trigger)
    {
        projectileData = data;
        target = aimedAt;
        cellBase = aimedAt?.currentCell.CellBase;
        OnTrigger = trigger;
        flight = new CancellationTokenSource();
        isRelease = false;
        // The landing cell is set before the target, so the mover has both when it starts.
        projectileMove.landTransform = cellBase?.CellUI.Node;
        projectileMove.SetTarget(aimedAt);
        Node.SetActive(true);
        ChangeState(ProjectileState.Start);
    }

    public void ChangeState(ProjectileState state)
    {
        projectileState = state;
        if (state == ProjectileState.Start)
            WaitForStart().Forget();
        else if (state == ProjectileState.Being)
            projectileMove.IsReady = true;
        else if (state == ProjectileState.End && isActive)
            (projectTargetType == ProjectTargetType.RequireTarget ? WaitForEnd() : WaitForEndNoneTarget()).Forget();
    }

    public void CheckMove()
    {
        // The mover sets this on arrival or when its time is up, and a spread shot may set it on a
        // hit.
        if (!projectileMove.IsEnd)
            return;
        projectileMove.IsReady = false;
        ChangeState(ProjectileState.End);
    }

    public void ReleaseToPool()
    {
        if (isRelease || IsDestroyed)
            return;
        isRelease = true;
        isActive = false;
        OnTrigger = null;
        // Must come before the pool's Release, which hides the node: OnDisabled releases a shot in
        // any state but None.
        projectileState = ProjectileState.None;
        flight?.Cancel();
        pool?.Release(this);
    }

    protected virtual void OnAwake() { }

    protected virtual void OnUpdate()
    {
        if (!isActive || projectileState != ProjectileState.Being)
            return;
        projectileMove.OnMove();
        CheckMove();
    }

    protected virtual Task WaitForEnd()
    {
        // The linger starts before the ability is called, because the callback may release this
        // shot or even launch it again. The wait then holds the token of the present flight and is
        // cancelled with it.
        var linger = WaitForEndNoneTarget();
        OnTrigger?.Invoke(target?.currentCell.CellBase ?? cellBase);
        return linger;
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected async Task ReleaseAfter(float seconds)
    {
        await Wait.Seconds(seconds, Flight);
        ReleaseToPool();
    }

    protected sealed override void OnCreated() => OnAwake();

    protected sealed override void OnFrame() => OnUpdate();

    protected sealed override void OnDisabled()
    {
        if (projectileState != ProjectileState.None)
            ReleaseToPool();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task WaitForStart()
    {
        // This frame lets the launcher finish its setup, such as turning a spread shot after its
        // callback.
        await Wait.NextFrame(Flight);
        if (projectileData.delayStart > 0)
            await Wait.Seconds(projectileData.delayStart, Flight);
        // Has to be set before ChangeState, which would otherwise ignore End. A shot whose target
        // was lost during the delay skips the flight but still reports through WaitForEnd.
        isActive = true;
        var hasLostTarget = projectTargetType == ProjectTargetType.RequireTarget && target is null;
        ChangeState(hasLostTarget ? ProjectileState.End : ProjectileState.Being);
    }

    Task WaitForEndNoneTarget()
    {
        isActive = false;
        return ReleaseAfter(durationDisappear);
    }
}
