namespace Brindlecap.Battle;

/// <summary>A lost wave is played again. A free replay, earned by an advert, takes neither a life nor diamonds.</summary>
public sealed class ReStartWaveState(bool isFree) : BattleState
{
    public override void OnEnterState(BattleStateController machine)
    {
        machine.battleController.BattleState = BattleStateType.Prepare;
        machine.ReSetState();
        machine.battleController.ReTrieveWave(isFree);
    }
}
