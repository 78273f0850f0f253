/*
 * Puts a drop on the board and gets it collected. DisplayDropItem loads the single display, and
 * LoadData starts the collection at once. Opening the card view triggers it again, which does
 * nothing once CanCollect is false.
 */
using Brindlecap.Battle;

namespace Brindlecap.UI;

/// <summary>Holds the battle's drop display, for the loot of enemies and the meat of a three-star merge.</summary>
public sealed class ViewDropItem : Component
{
    readonly UIDropItem uIDropItem = UIDropItem.Create();

    public UIDropItem UIDropItem => uIDropItem;

    public static ViewDropItem Create()
    {
        var view = new ViewDropItem();
        return view.On(new Node(nameof(ViewDropItem), view.UIDropItem));
    }

    public void DisplayDropItem(DropItemData dropItemData)
    {
        UIDropItem.Node.Position = dropItemData.Position;
        UIDropItem.LoadData(dropItemData);
    }

    protected override void OnCreated()
    {
        // Keeps the display hidden, and its trigger without effect, until a drop is loaded.
        UIDropItem.DeActive();
        this.Hook(() => ref BattleEventManager.OnOpenUIView, LoadViewBattleCard);
    }

    void LoadViewBattleCard(string uIView)
    {
        if (uIView == BattleViews.Cards)
            UIDropItem.SetTrigger();
    }
}
