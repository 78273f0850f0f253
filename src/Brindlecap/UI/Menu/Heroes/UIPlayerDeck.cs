/*
 * Shows the current deck and carries out swaps into it. UseCard turns swap mode on or off;
 * SwapCard leads through OnChangeDeck to GameManager, whose callback marks the bonuses stale and
 * raises ChangeDeck, the event that UIPlayerCollection redraws on. LoadDeck is the common redraw,
 * and it recomputes the class bonuses only while isReCalculateBuffer is set. Initialize must come
 * before OnVisible or OnSelectDeck has any effect.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>The deck's slots, the bonuses that its classes give, and the player's wild cards.</summary>
public sealed partial class UIPlayerDeck : Component
{
    /// <summary>
    /// Create makes one tile for each entry and LoadWildCard pairs them by position, so this order
    /// is also the order on screen.
    /// </summary>
    static readonly Rarity[] WildCardRarities = [Rarity.Common, Rarity.Epic, Rarity.Legendary];

    UIHeroCardCollected[] uIHeroCardInfos = [];
    UITeamBuff[] uITeamBuffs = [];
    UIItemPack[] wildCards = [];
    bool initialized;
    /// <summary>
    /// The tab that DrawTabs lights; kept equal to Player.Deck.CurrenDeck by Initialize and
    /// OnSelectDeck.
    /// </summary>
    int currentDeck;

    /// <summary>The class bonus rows are out of date.</summary>
    public bool isReCalculateBuffer;

    public bool HaveNew { get; private set; }

    public void Initialize()
    {
        isReCalculateBuffer = true;
        currentDeck = Player.Deck.CurrenDeck;
        UIManager.Instance.UseCard += OnChangeDeckMode;
        UIManager.Instance.SwapCard += OnChangeDeck;
        initialized = true;
    }

    public void Deinitialize()
    {
        UIManager.Instance.UseCard -= OnChangeDeckMode;
        UIManager.Instance.SwapCard -= OnChangeDeck;
    }

    public void OnVisible()
    {
        if (initialized)
            LoadDeck();
    }

    public void OnHidden() { }

    public void HotReload()
    {
        // Without this, CalculateTeamBuffer would return early and leave the bonuses of the
        // previous deck on screen.
        isReCalculateBuffer = true;
        LoadDeck();
    }

    public void LoadDeck()
    {
        var deck = Player.Deck.Deck;
        // Zip stops at the shorter sequence, so slots beyond the card views are not drawn.
        foreach (var (card, slot) in uIHeroCardInfos.Zip(deck.itemIds))
        {
            // A negative id marks an empty slot. The argument is true for a filled slot, whatever
            // the method's name suggests.
            card.SetInactive(slot.itemId >= 0);
            if (slot.itemId < 0)
                continue;
            var entry = Player.Inventory.GetCard(slot.itemId);
            card.Load(entry);
            card.SetBottomText(deck.IsFull(), true);
            HaveNew |= entry.ItemState == ItemState.New;
        }

        // Each redraw ends swap mode and hides the hint, so a finished swap needs no separate step
        // for it.
        ChangeDeckMode(false);
        LoadWildCard();
        CalculateTeamBuffer(deck.itemIds);
        DrawTabs();
    }

    public void LoadWildCard()
    {
        foreach (var (tile, rarity) in wildCards.Zip(WildCardRarities))
        {
            var owned = Player.Inventory.GetWildCard(rarity);
            tile.Load(new ItemPackData(ItemClass.Item, rarity, owned.ID(), owned.ItemCount));
        }
    }

    /// <summary>
    /// Takes the first slot whose card can be upgraded, or null when there is none.
    /// </summary>
    public Node? GetUpgradeCard() => uIHeroCardInfos.FirstOrDefault(card => card.CanUpgrade)?.Node;

    public void OnSelectDeck(int id)
    {
        if (!initialized || CheckLockStatus(id))
            return;
        // Both are set before the reload: LoadDeck reads the cards through Player.Deck, while
        // DrawTabs reads currentDeck.
        Player.Deck.CurrenDeck = currentDeck = id;
        HotReload();
        AudioManager.Instance.PlaySound(SoundUIType.ButtonPress);
    }

    /// <summary>
    /// Reaching the threshold is enough: with a threshold of 4, level 3 is locked and level 4 is
    /// open.
    /// </summary>
    public bool CheckLockStatus(int deckID) => Player.Profile.Level < UnlockLevel(deckID);

    public void OnChangeDeckMode(bool isUseCard, int cardId) => ChangeDeckMode(isUseCard);

    public void ChangeDeckMode(bool isActive)
    {
        foreach (var card in uIHeroCardInfos)
            card.SetSwapMode(isActive);
        swapHint.SetActive(isActive);
    }

    public void OnChangeDeck(int useId, int removeId)
    {
        SwapCollectionToDeck(Player.Inventory.GetCard(useId), removeId);
        LoadDeck();
    }

    /// <summary>
    /// The flag is raised before the event, so a listener that redraws the deck gets fresh bonuses.
    /// </summary>
    public void SwapCollectionToDeck(PlayerItem entry, int removeId) =>
        GameManager.Instance.ChangeDeck(entry.ID(), entry.ItemLevel, removeId, () =>
        {
            isReCalculateBuffer = true;
            UIManager.Instance.ChangeDeck?.Invoke();
        });

    public void CalculateTeamBuffer(List<ItemDeck> slots)
    {
        if (!isReCalculateBuffer)
            return;
        // Cleared here, so later redraws skip the work until a swap, a deck switch or a hot reload
        // sets it again.
        isReCalculateBuffer = false;
        var bonuses = StatHelper.GetStatModifiersInfo(slots).ToList();
        // There are as many bonuses shown as rows: with two rows, a third bonus is dropped, and a
        // single one leaves the second row at "No Extra Buff".
        foreach (var (i, row) in uITeamBuffs.Index())
        {
            if (i < bonuses.Count)
                row.Load($"<sprite=\"Stat_Buff\" index={bonuses[i].Item1} >", bonuses[i].Item2);
            else
                row.SetZeroValue("No Extra Buff");
        }
    }

    /// <summary>
    /// Ids count from 0 while the config names count from 1, so id 1 reads levelUnlockDeck2. Deck 0
    /// falls to the default threshold of 0.
    /// </summary>
    static int UnlockLevel(int deckID) => deckID switch
    {
        1 => DataCenter.Instance.gameConfig.levelUnlockDeck2,
        2 => DataCenter.Instance.gameConfig.levelUnlockDeck3,
        _ => 0,
    };
}
