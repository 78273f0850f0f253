using Brindlecap.Core;

namespace Brindlecap.Data;

public enum ItemState { None, New, UnNew }

/// <summary>A card, item or artifact that the player owns. Times are UTC ticks.</summary>
public class PlayerItem : BaseModel
{
    public string ItemID = "";
    public int ItemLevel;
    public int ItemCount;
    public long PurchaseDate;
    public long VerifiedPurchaseDate;
    public long ExpirationDate;
    public ItemState ItemState;

    public int ID() => DataUtils.ParseId(ItemID) ?? -1;

    public void CloneItem(PlayerItem convertItem)
    {
        ItemLevel = convertItem.ItemLevel;
        ItemCount = convertItem.ItemCount;
    }

    /// <summary>Sets the badge; what has been seen never becomes new again.</summary>
    public void SetState(ItemState state)
    {
        if (state != ItemState.New || ItemState != ItemState.UnNew)
            ItemState = state;
    }
}
