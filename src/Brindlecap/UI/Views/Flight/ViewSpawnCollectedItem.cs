using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The view in which collected currencies fly to their counters. It lets the pointer through.</summary>
public class ViewSpawnCollectedItem : UIView
{
    public UISpawnCollectedItem uISpawnCollectedItem = null!;

    public void DoMove(List<ItemPackData> packs, Node source, bool isUI, Ease ease, Action? completion) =>
        uISpawnCollectedItem.DoMove(packs, source, isUI, ease, completion).Forget();

    protected override void OnInitialize() => uISpawnCollectedItem.OnInitialize(this);

    [Template("Prefabs/UI/View/Battle/ViewSpawnCollectedItem")]
    internal static Node Build(ViewSpawnCollectedItem view) =>
        new("View", view.uISpawnCollectedItem = UIBattleSpawnCollectedItem.Create());
}
