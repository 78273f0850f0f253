namespace Brindlecap.Data;

/// <summary>The deck that the player takes into the campaign.</summary>
public class PlayerDeck : BasePlayerData
{
    public int CurrenDeck { get; set; }

    public Deck Deck = new();

    public override void SetNew(DateTime currentTime)
    {
        CurrenDeck = 0;
        Repair();
        foreach (var (slot, id) in DataCenter.Instance.gameConfig.newUserCard.Take(Deck.itemIds.Count).Index())
        {
            if (id >= 0)
                Deck.itemIds[slot] = new ItemDeck(id, GetCardLevel(id));
        }
    }

    public int GetCardLevel(int itemId) => DataCenter.Instance.GetCardStartLevel(itemId);

    public Deck GetCurrentDeck() => Deck;

    public bool IsEquiped(int ItemInstanceId) => ItemInstanceId != ItemDeck.Empty && Deck.ContainsItem(ItemInstanceId);

    /// <summary>Puts a card that is not in the deck into the first empty slot, if there is one.</summary>
    public void UpdateDeck(int newCardID)
    {
        if (!Deck.ContainsItem(newCardID))
            UpdateDeck([newCardID]);
    }

    /// <summary>Fills the empty slots in order until the cards run out.</summary>
    public void UpdateDeck(int[] newCardIDs)
    {
        foreach (var (slot, id) in Deck.itemIds.Where(slot => slot.itemId == ItemDeck.Empty).Zip(newCardIDs))
        {
            slot.itemId = id;
            slot.level = GetCardLevel(id);
        }
    }

    protected override void Repair()
    {
        while (Deck.itemIds.Count < DataCenter.Instance.gameConfig.maxCardInDeck)
            Deck.itemIds.Add(new ItemDeck(ItemDeck.Empty, 0));
    }
}
