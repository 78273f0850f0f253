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

    /// <summary>
    /// Keeps the deck to its places, each holding a card of the table or none, no card twice, at a level that cards reach,
    /// and the current deck one of the decks. A deck of fewer places, saved before a place was added, is filled out by the
    /// repair.
    /// </summary>
    public override bool HoldToContent()
    {
        var config = DataCenter.Instance.gameConfig;
        var slots = Deck.itemIds;
        var mended = slots.Count > config.maxCardInDeck;
        if (mended)
            slots.RemoveRange(config.maxCardInDeck, slots.Count - config.maxCardInDeck);
        HashSet<int> seen = [];
        foreach (var slot in slots.Where(slot => slot.itemId != ItemDeck.Empty))
        {
            if (!Mend.Has<Card>(slot.itemId) || !seen.Add(slot.itemId))
                (slot.itemId, slot.level, mended) = (ItemDeck.Empty, 0, true);
            else
                mended |= Mend.Clamp(ref slot.level, 0, Mend.TopCardLevel);
        }

        var current = CurrenDeck;
        mended |= Mend.Clamp(ref current, 0, config.maxDeckNumber - 1);
        CurrenDeck = current;
        return mended;
    }

    /// <summary>
    /// Keeps the cards that the inventory holds, each at the level that the inventory gives it; a card that it lacks leaves
    /// its place empty. An inventory that was not read, as one made anew for a new player, holds the deck to nothing.
    /// </summary>
    public override bool HoldToRecords(IReadOnlyDictionary<string, BasePlayerData> read)
    {
        if (read.GetValueOrDefault(nameof(PlayerInventory)) is not PlayerInventory inventory)
            return false;
        var mended = false;
        foreach (var slot in Deck.itemIds.Where(slot => slot.itemId != ItemDeck.Empty))
        {
            var level = inventory.GetCard(slot.itemId).ItemLevel;
            if (!inventory.CardUnlocked(slot.itemId))
                (slot.itemId, slot.level, mended) = (ItemDeck.Empty, 0, true);
            else if (slot.level != level)
                (slot.level, mended) = (level, true);
        }

        return mended;
    }

    protected override void Repair()
    {
        while (Deck.itemIds.Count < DataCenter.Instance.gameConfig.maxCardInDeck)
            Deck.itemIds.Add(new ItemDeck(ItemDeck.Empty, 0));
    }
}
