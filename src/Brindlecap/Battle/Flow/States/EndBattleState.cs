namespace Brindlecap.Battle;

/// <summary>The run is over and its result is shown. No state follows this one.</summary>
public sealed class EndBattleState : BattleState
{
    public override void OnEnterState(BattleStateController machine)
    {
        machine.battleController.EndGame();
        BattleViews.Open(BattleViews.StageResult);
    }
}
