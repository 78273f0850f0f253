namespace Brindlecap.UI;

/// <summary>
/// The flight of the idle battle's loot into the idle chest. No host opens it: the idle battle holds and shows it.
/// </summary>
public sealed class ViewIdleBattleSpawnCollectedItem : ViewSpawnCollectedItem
{
    /// <summary>Over the idle battle, under the menus.</summary>
    const int Order = -1;

    public static ViewIdleBattleSpawnCollectedItem Create()
    {
        var view = new ViewIdleBattleSpawnCollectedItem { uISpawnCollectedItem = UIIdleBattleSpawnCollectedItem.Create() };
        return view.On(Canvas.Screen(nameof(ViewIdleBattleSpawnCollectedItem), Order, view.uISpawnCollectedItem));
    }

    protected override void OnCreated() => OnInitialize();
}
