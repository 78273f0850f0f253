using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>Leaves the battle from its preparation, straight for the menus.</summary>
public sealed class SetupHeroState : BattleState
{
    public override void OnEnterState(BattleStateController machine)
    {
        machine.battleController.BattleState = BattleStateType.Prepare;
        machine.Mode.SaveStage();
        machine.battleController.ClearBattle();
        SceneController.Instance.OnBattleQuit();
    }
}
