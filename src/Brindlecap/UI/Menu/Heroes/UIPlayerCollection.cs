/*
 * Lists the owned cards that are outside the deck. Initialize must run first, because it builds
 * the element cache that the list is drawn through. Showing the page, a hot reload and a deck
 * change all go through LoadCollection, while the sort button steps to the next order; both paths
 * end in SortBy, which redraws the list.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The owned cards that are not in the deck, sorted by rarity, meat cost or class.</summary>
public sealed partial class UIPlayerCollection : Component
{
    /// <summary>
    /// The position here is what indexFilter stores, so the first entry is the order that
    /// LoadCollection returns to.
    /// </summary>
    static readonly (string Name, Func<Card, int> Key)[] Orders =
    [
        ("Rarity", card => (int)card.Rarity),
        ("Meat", card => (int)card.MeatCost),
        ("Class", card => (int)card.UnitClass),
    ];

    UIHeroCardCollected uIHeroCardInfo = null!;
    UIElementCache<UIHeroCardCollected> uIHeroCardInfos = null!;
    Label filterText = null!;
    Node emptyText = null!;
    bool initialized;
    int indexFilter;

    public bool HaveNew { get; private set; }

    /// <summary>The cards that the heroes page may list, owned or not.</summary>
    public static IEnumerable<Card> ListableCards =>
        DataCenter.Instance.GetDatas<Card>().Where(card => card.isAvailable && card.IsUseRankingMode);

    public void Initialize()
    {
        uIHeroCardInfos = new(uIHeroCardInfo, 5);
        UIManager.Instance.ChangeDeck += OnChangeDeck;
        initialized = true;
    }

    public void Deinitialize() => UIManager.Instance.ChangeDeck -= OnChangeDeck;

    public void OnVisible()
    {
        if (initialized)
            LoadCollection();
    }

    public void OnHidden() { }

    public void HotReload() => LoadCollection();

    public void OnChangeDeck() => LoadCollection();

    /// <summary>
    /// A reload drops the order that the player chose and goes back to rarity.
    /// </summary>
    public void LoadCollection() => SortBy(0);

    /// <summary>
    /// The remainder wraps the index: with three orders, 2 becomes 3 % 3 = 0.
    /// </summary>
    public void OnFilterButtonClicked() => SortBy((indexFilter + 1) % Orders.Length);

    /// <summary>
    /// An index outside Orders yields a default tuple whose Name is null, hence the fallback text.
    /// </summary>
    public string GetFilterText() => Orders.ElementAtOrDefault(indexFilter).Name ?? "Type";

    /// <summary>
    /// Sorts from the lowest key up; cards with equal keys keep the order of the data.
    /// </summary>
    public IEnumerable<Card> GetCollectionCard() => ListableCards
        .Where(card => Player.Inventory.CardHave(card.Id) && !Player.Deck.Deck.ContainsItem(card.Id))
        .OrderBy(Orders[indexFilter].Key);

    public void LoadCollectionUI(IEnumerable<Card> cards)
    {
        // The list is built once because the grid, the new-card flag and the empty text all read
        // it.
        var entries = cards.Select(card => Player.Inventory.GetCard(card.Id)).ToList();
        uIHeroCardInfos.Fill(entries, (card, entry) =>
        {
            card.Load(entry);
            card.SetBottomText(true, false);
        });
        // Once set, the flag stays set: a later load without new cards does not clear it.
        HaveNew |= entries.Exists(entry => entry.ItemState == ItemState.New);

        emptyText.SetActive(entries.Count == 0);
    }

    void SortBy(int order)
    {
        // Set first, because both the caption and the query below read indexFilter.
        indexFilter = order;
        filterText.Text = GetFilterText();
        LoadCollectionUI(GetCollectionCard());
    }
}
