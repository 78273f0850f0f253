/*
 * Starts the clock and the fight, then decides the wave from the unit counts or from the timer.
 * Each outcome moves BattleState away from Fight, and both entry points check for Fight first, so
 * later counts or a late timeout cannot decide the wave again.
 */
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>The teams fight until one is gone or the time is up.</summary>
public sealed class FightingState : BattleState
{
    const float VictoryPause = 0.5f;

    public override void OnEnterState(BattleStateController machine)
    {
        machine.StartTimer();
        machine.battleController.StartBattle();
    }

    public override void OnTriggerState(BattleStateController machine)
    {
        if (machine.battleController.BattleState != BattleStateType.Fight)
            return;
        // The player's side is tested first, so a wave in which both teams are gone counts as
        // lost.
        if (machine.Mode.battleData.playerUnitCount <= 0)
            Lose(machine);
        else if (machine.Mode.battleData.enemyUnitCount <= 0)
            Win(machine);
    }

    public void SetTimeUpBattle(BattleStateController machine)
    {
        if (machine.battleController.BattleState != BattleStateType.Fight)
            return;
        // A timeout goes straight to the end of the wave, without the ExtraLife check that Lose
        // makes.
        machine.Mode.SetTimeUpBattle();
        EndLostWave(machine);
    }

    static void Win(BattleStateController machine)
    {
        machine.Mode.DeclareWinner(BattleTeam.Player);
        machine.ChangeStateCoroutine(BattleStateController.endStageState, VictoryPause);
        machine.battleController.BattleState = BattleStateType.Stop;
    }

    static void Lose(BattleStateController machine)
    {
        machine.Mode.DeclareWinner(BattleTeam.Enemy);
        if (machine.Mode.ExtraLife < 1)
        {
            EndLostWave(machine);
            return;
        }

        AudioManager.Instance.StopPlayingSound();
        // The replay bypasses endStageState, which otherwise calls EndWave, so the wave has to be
        // ended here before it is set up again.
        machine.battleController.EndWave();
        machine.ChangeState(BattleStateController.reStartWaveState);
    }

    static void EndLostWave(BattleStateController machine)
    {
        machine.ChangeState(BattleStateController.endStageState);
        // Written after the change, so the battle is left on Stop whichever value endStageState
        // set on entry.
        machine.battleController.BattleState = BattleStateType.Stop;
    }
}
