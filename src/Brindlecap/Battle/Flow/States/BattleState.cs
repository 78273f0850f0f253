namespace Brindlecap.Battle;

/// <summary>A step of a battle. States hold no data, so one instance of each serves every battle.</summary>
public abstract class BattleState
{
    public virtual void OnEnterState(BattleStateController machine) { }

    public virtual void OnExitState(BattleStateController machine) { }

    /// <summary>A team's number of living units was published.</summary>
    public virtual void OnTriggerState(BattleStateController machine) { }

    public virtual void ResetState(BattleStateController machine) { }

    public virtual void OnUpdateState(BattleStateController machine) { }
}
