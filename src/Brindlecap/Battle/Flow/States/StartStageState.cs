namespace Brindlecap.Battle;

/// <summary>A wave is loaded, and the player shops and places heroes.</summary>
public sealed class StartStageState : BattleState
{
    public override void OnEnterState(BattleStateController machine)
    {
        machine.battleController.BattleState = BattleStateType.Prepare;
        machine.battleController.LoadWave();
    }
}
