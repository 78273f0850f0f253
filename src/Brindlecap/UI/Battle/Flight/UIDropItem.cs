using System.Runtime.CompilerServices;
using Brindlecap.Battle;
using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>Where an item was dropped on the board: it credits the item and sends it flying to its counter.</summary>
public sealed class UIDropItem : Component
{
    const float CollectDelay = 0.2f;

    SpriteRenderer itemIcon = null!;
    DropItemData dropItemData;

    /// <summary>A drop is loaded and its collection has not begun.</summary>
    public bool CanCollect { get; private set; }

    public static UIDropItem Create()
    {
        var drop = new UIDropItem();
        return drop.On(new SpriteRenderer().OnNode("Drop").As(out drop.itemIcon));
    }

    public void LoadData(DropItemData dropItemData)
    {
        this.dropItemData = dropItemData;
        CanCollect = true;
        LoadUI();
        Node.SetActive(true);
        SetTrigger();
    }

    public void LoadUI()
    {
        var pack = dropItemData.itemPackData;
        UIManager.Instance.SetItemIcon(itemIcon, pack.itemClass, pack.itemId, true);
        itemIcon.Order = (int)(dropItemData.Position.Y * -10);
    }

    public void SetTrigger()
    {
        if (CanCollect)
            DoMoveTask(dropItemData).Forget();
    }

    public void DeActive()
    {
        CanCollect = false;
        Node.SetActive(false);
    }

    // The battle has one display for all drops, so each collection carries its own.
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task DoMoveTask(DropItemData drop)
    {
        DeActive();
        await Wait.Seconds(CollectDelay, Lifetime);
        Node.Position = drop.Position;
        BattleEventManager.OnGotDropReward?.Invoke(drop.itemPackData);
        BattleEventManager.OnCollectedItem?.Invoke(drop.itemPackData, Node, false, Ease.Linear, DeActive);
    }
}
