using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>A slot of a deck: a card and its upgrade level.</summary>
public class ItemDeck(int itemId, int level) : BaseModel
{
    public const int Empty = -1;

    public int itemId = itemId;
    public int level = level;

    public ItemDeck() : this(0, 0) { }
}

/// <summary>A row of card slots.</summary>
public class Deck : BaseModel
{
    public List<ItemDeck> itemIds = [];

    public bool ContainsItem(int ItemInstanceId) => itemIds.Exists(slot => slot.itemId == ItemInstanceId);

    public bool IsFull() => !ContainsItem(ItemDeck.Empty);

    /// <summary>Replaces the first slot that holds a card, if any does.</summary>
    public void Replace(int removeId, ItemDeck replacement)
    {
        var index = itemIds.FindIndex(slot => slot.itemId == removeId);
        if (index >= 0)
            itemIds[index] = replacement;
    }

    /// <summary>Appends a slot unless one holds its card already.</summary>
    public void UpdateDeck(ItemDeck itemDeck)
    {
        if (!ContainsItem(itemDeck.itemId))
            itemIds.Add(itemDeck);
    }
}
