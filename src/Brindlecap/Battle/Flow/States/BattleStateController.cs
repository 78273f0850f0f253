/*
 * Runs the battle as a state machine over shared, static state objects; what belongs to one battle
 * lives here and in the battle controller. Initialize must come first, as it supplies the
 * controller and subscribes to both unit counts, which reach the current state through CheckDead.
 * ChangeState switches at once, ChangeStateCoroutine after a delay. OnFrame updates the current
 * state and drives the one-second ticks that end a fight when its time is up.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using R3;

namespace Brindlecap.Battle;

/// <summary>Moves a battle through its states and counts down the seconds of each fight.</summary>
public sealed class BattleStateController : Component
{
    public static readonly IntroBattleState introBattleState = new();
    public static readonly StartStageState startStageState = new();
    public static readonly FightingState fightingState = new();
    public static readonly EndStageState endStageState = new();
    public static readonly EndBattleState endBattleState = new();
    public static readonly ReStartWaveState reStartWaveState = new(isFree: false);
    public static readonly ReStartWaveState freeReStartWaveState = new(isFree: true);
    public static readonly SurrenderBattleState surrenderBattleState = new();

    public BaseBattleController battleController = null!;

    readonly CompositeDisposable disposables = [];
    bool isPaused;
    bool isStart;
    bool beingChangeState;
    double timeCountdown;
    float sinceTick;

    public BattleState? currentState { get; private set; }

    /// <summary>There is a mode from the first state on.</summary>
    public GamePlay Mode => battleController.gamePlay!;

    public void Initialize(BaseBattleController controller)
    {
        battleController = controller;
        beingChangeState = false;
        BattleEventManager.ChangeStateBattle += ChangeState;
        controller.playerUnitCountReact.Subscribe(_ => CheckDead()).AddTo(disposables);
        controller.enemyUnitCountReact.Subscribe(_ => CheckDead()).AddTo(disposables);
    }

    public void Deinitialize()
    {
        beingChangeState = false;
        BattleEventManager.ChangeStateBattle -= ChangeState;
        // Clear disposes the subscriptions but leaves the container usable, so a later Initialize
        // can fill it again.
        disposables.Clear();
        StopTimer();
    }

    public void ChangeState(BattleState newState)
    {
        // A change may still be on its way when the player gives up.
        if (currentState == endBattleState || battleController.gamePlay is null)
            return;
        currentState?.OnExitState(this);
        // Set before OnEnterState because a state may change state while it is being entered:
        // introBattleState goes straight on to startStageState, and that inner call must find the
        // intro as the state to leave.
        currentState = newState;
        newState.OnEnterState(this);
        beingChangeState = false;
    }

    public void ChangeStateCoroutine(BattleState newState, float intervalTime)
    {
        StopTimer();
        // While the flag is up, OnFrame runs neither state updates nor ticks; ChangeState lowers
        // it.
        beingChangeState = true;
        WaitForChangeState(newState, intervalTime).Forget();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task WaitForChangeState(BattleState newState, float intervalTime)
    {
        await Wait.Seconds(intervalTime, Lifetime);
        ChangeState(newState);
    }

    public void StartTimer()
    {
        timeCountdown = Mode.battleData.TimeLimit;
        isPaused = false;
        isStart = true;
    }

    public void StopTimer()
    {
        // The remaining time is left as it stands, since StartTimer reloads it from the mode's
        // limit. Only the part of a second already gathered is dropped.
        isStart = false;
        sinceTick = 0;
    }

    public void CheckDead() => currentState?.OnTriggerState(this);

    public void ReSetState()
    {
        BattleState[] states =
            [introBattleState, startStageState, fightingState, endStageState, endBattleState, reStartWaveState];
        foreach (var state in states)
            state.ResetState(this);
        StopTimer();
    }

    protected override void OnFrame()
    {
        if (Clock.Scale == 0 || beingChangeState)
            return;
        currentState?.OnUpdateState(this);
        if (!isStart)
            return;
        // The frame that brings the sum to 1 or more still returns here; the next frame resets it
        // and ticks.
        if (sinceTick < 1)
        {
            sinceTick += Clock.Delta;
            return;
        }

        sinceTick = 0;
        Tick();
    }

    /// <summary>
    /// Losing focus holds the number, not the ticks: Tick keeps being called but skips the
    /// countdown until focus returns or StartTimer clears the flag.
    /// </summary>
    protected override void OnFocusChanged(bool focused) => isPaused = !focused;

    protected override void OnDestroyed() => Deinitialize();

    // Zero stays on show for a second, like every other number: the time is up one tick later.
    void Tick()
    {
        // With a limit of 30, the 30th tick passes 0 to the mode and the 31st takes the count to
        // -1, which ends the fight.
        if (!isPaused)
            Mode.UpdateTimeLimit(--timeCountdown);
        if (timeCountdown >= 0)
            return;
        StopTimer();
        (currentState as FightingState)?.SetTimeUpBattle(this);
    }
}
