/*
 * Gives wave views their opening and two ways out. OnOpen resets the timer state before the
 * subclass's Open runs. DeActive closes the view and lets the subclass react, while
 * OpenViewStageResult closes it and moves the battle to its end state.
 */
using Brindlecap.Battle;
using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>Shows how a wave ended. The timer on its win display closes it.</summary>
public class ViewWaveResult : UIView, IObjectHolder
{
    protected Node WinPanel = null!;
    protected BattleCrest winSkeletonGraph = null!;
    protected BattleCrest loseSkeletonGraph = null!;

    public virtual float CountTime { get; set; }

    public virtual bool IsActive { get; set; }

    public virtual void DeActive()
    {
        // Closing comes first, so OnDeActive may change the battle state with this view already
        // put away.
        Close();
        OnDeActive();
    }

    /// <summary>Ends the battle.</summary>
    public void OpenViewStageResult()
    {
        Close();
        BattleEventManager.ChangeStateBattle?.Invoke(BattleStateController.endBattleState);
    }

    protected sealed override void OnInitialize() => Initialize();

    protected sealed override void OnOpen()
    {
        CountTime = 0;
        IsActive = true;
        Open();
    }

    protected sealed override void OnClosed() => Closed();

    protected virtual void Initialize() { }

    protected virtual void Open() { }

    protected virtual void OnDeActive() { }

    protected virtual void Closed() { }
}
