using Brindlecap.Data;

namespace Brindlecap.Battle;

// The card pool. Its first entries are the row on offer.
public abstract partial class GamePlay
{
    public const int RowSize = 3;
    public const int CopiesPerCard = 9;

    public List<ItemDeck> cardPool = [];

    readonly HashSet<int> pinnedSlots = [];

    public bool IsFreeze { get; set; }

    public bool IsLoadCardGroup { get; set; }

    /// <summary>The cards that the pool is made of.</summary>
    protected virtual List<ItemDeck> Deck => Game.GetPlayerData<PlayerDeck>().Deck.itemIds;

    /// <summary>How many copies of its card went into a unit of a star level.</summary>
    public static int CopiesIn(int cardLevel) => cardLevel switch
    {
        2 => 9,
        1 => 3,
        _ => 1,
    };

    public virtual void CreateCardPool()
    {
        var cards = Deck.Where(card => card.itemId != ItemDeck.Empty);
        cardPool = [.. cards.SelectMany(card => Copies(card.itemId, card.level, CopiesPerCard))];
        ShufflePool();
    }

    public IEnumerable<ItemDeck> GetCardGroup()
    {
        if (cardPool.Count == 0)
            IsLoadCardGroup = false;
        return cardPool.Take(RowSize);
    }

    /// <summary>The free card is the one with the fewest copies left: the one that the player has been collecting.</summary>
    public CardInfo GetFreeCardInfo() => FactoryController.GetFreeCardInfo(
        cardPool.GroupBy(card => (card.itemId, card.level)).MinBy(copies => copies.Count())?.First()
        ?? throw new InvalidOperationException("An empty pool has no free card."));

    public void ShuffleCardGroup(bool isFreeze)
    {
        IsFreeze = isFreeze;
        if (!isFreeze)
            return;
        ShufflePool();
        SaveShop();
    }

    public bool SetFreeze(int slotIndex, int id)
    {
        var places = Enumerable.Range(0, cardPool.Count).OrderBy(index => index < slotIndex);
        var copy = places.FirstOrDefault(index => cardPool[index].itemId == id && !pinnedSlots.Contains(index), -1);
        if (copy < 0 || slotIndex >= cardPool.Count)
            return false;
        cardPool.Swap(slotIndex, copy);
        pinnedSlots.Add(slotIndex);
        SaveShop();
        return true;
    }

    public void RemoveCard(int cardId)
    {
        if (cardPool.FindIndex(card => card.itemId == cardId) is >= 0 and var index)
            cardPool.RemoveAt(index);
    }

    public void RemoveAllCard(int cardId)
    {
        cardPool.RemoveAll(card => card.itemId == cardId);
        SaveShop();
    }

    /// <summary>Takes back the copies of a sold unit, unless a three-star unit keeps that card out of the pool.</summary>
    public void AddCard(int cardId, int cardLevel, int cardLevelUpgraded)
    {
        if (Heroes.units.Exists(unit => unit.unitInfo.Level == BattleHelper.TopLevel && unit.unitInfo.OriginalCardId == cardId))
            return;
        var room = CopiesPerCard - cardPool.Count(card => card.itemId == cardId);
        cardPool.AddRange(Copies(cardId, cardLevelUpgraded, Math.Min(CopiesIn(cardLevel), room)));
    }

    /// <summary>Brings a copy of the card that the player fields most into the row.</summary>
    public void OnAdvanceReroll()
    {
        if (Heroes.units.Count == 0)
        {
            ShufflePool();
            return;
        }

        var favourite = Heroes.units.CountBy(unit => unit.unitInfo.OriginalCardId).MaxBy(card => card.Value).Key;
        if (cardPool.FindIndex(card => card.itemId == favourite) is > 0 and var index)
            cardPool.Swap(index, Rng.Range(0, Math.Min(RowSize, cardPool.Count)));
    }

    protected void ShufflePool()
    {
        cardPool.Shuffle(Rng.NewGenerator());
        pinnedSlots.Clear();
    }

    static IEnumerable<ItemDeck> Copies(int cardId, int level, int count) =>
        Enumerable.Range(0, Math.Max(count, 0)).Select(_ => new ItemDeck(cardId, level));
}
