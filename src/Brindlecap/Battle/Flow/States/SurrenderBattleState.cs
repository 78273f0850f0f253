/*
 * Records the loss and clears the wave before entering endBattleState, which ends the game and
 * opens the result view. From then on ChangeState refuses every further change.
 */
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>The player gives up.</summary>
public sealed class SurrenderBattleState : BattleState
{
    public override void OnEnterState(BattleStateController machine)
    {
        var battle = machine.battleController;
        machine.Mode.battleData.BattleResult.Result = BattleResult.Lost;
        battle.ReleaseUnitsWave();
        battle.ClearWave();
        AudioManager.Instance.StopPlayingSound();
        BattleViews.Close(BattleViews.Cards, BattleViews.Hud, BattleViews.Indicator);
        machine.ChangeState(BattleStateController.endBattleState);
        battle.BattleState = BattleStateType.End;
    }
}
