using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>A wave's result is shown. After a loss or the last wave, it is the result view that moves the battle on.</summary>
public sealed class EndStageState : BattleState
{
    const float PauseBetweenWaves = 1.4f;

    public override void OnEnterState(BattleStateController machine)
    {
        var battle = machine.battleController;
        AudioManager.Instance.StopPlayingSound();
        battle.EndWave();

        // A pause asked for in the wave's last frame comes too late, and would bring back a speed that ends with the bar.
        BattleViews.Close(BattleViews.Pause, BattleViews.Hud);
        BattleViews.Open(BattleViews.WaveResult);
        BattleViews.Close(BattleViews.Indicator);
        if (machine.Mode.IsEndBattle())
        {
            battle.BattleState = BattleStateType.End;
            return;
        }

        battle.BattleState = BattleStateType.Stop;
        battle.NextWave();
        machine.ChangeStateCoroutine(BattleStateController.startStageState, PauseBetweenWaves);
    }
}
