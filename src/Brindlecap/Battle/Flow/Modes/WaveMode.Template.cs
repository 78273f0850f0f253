using Brindlecap.UI;

namespace Brindlecap.Battle;

public abstract partial class WaveMode
{
    /// <summary>What every wave mode's template holds.</summary>
    protected Node CreateManagers() => new Node("Mode").With(
        mergeManager = new MergeManager(),
        dropItemManager = new DropItemManager(),
        combatBuffManager = new CombatBuffManager(),
        levelDesignManager = new LevelDesignManager())
        .Holding(UIBattleView = UIBattleView.Create(), dropItemManager.viewDropItem = ViewDropItem.Create());
}
