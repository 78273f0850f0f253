namespace Brindlecap.Battle;

/// <summary>The mode is ready: on to the first wave.</summary>
public sealed class IntroBattleState : BattleState
{
    public override void OnEnterState(BattleStateController machine) =>
        machine.ChangeState(BattleStateController.startStageState);
}
