/*
 * Lets the player review and reroll the daily deck before starting. Opening loads the saved deck
 * for the mode, or draws one, and saves it at once. The pool's Decks list is the shared state: the
 * cards are drawn from it, rerolls write into it, and Deck exposes it to the unit sheet.
 * SelectDeck saves it a last time, announces the choice and closes.
 */
using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Platform;

namespace Brindlecap.UI;

/// <summary>
/// Shows the six cards drawn for a daily challenge. They are saved from the draw on, so leaving the game redraws
/// nothing.
/// </summary>
public sealed partial class ViewSelectDeck : ViewCardOffer
{
    const int DeckSize = 6;

    Button startButton = null!;
    Image rerollIcon = null!;
    Label currentRerollText = null!;
    UIDailyCard uICardDaily = null!;
    Node cardContainter = null!;
    UIElementCache<UIDailyCard> uICardDailys = null!;
    IDailyChallengeDeckPool deckPool = null!;

    protected override IEnumerable<UIOfferedCard> Cards => uICardDailys;

    string Key => BattleHelper.deckKey + GamePlay.gameMode;

    /// <summary>The cards drawn, at the levels that they are fought with.</summary>
    public List<ItemDeck> Deck => deckPool.Decks;

    public void SelectDeck()
    {
        if (IsBusy)
            return;
        isClicked = true;
        // The save is kept here, not deleted as a chosen buff's offer is, so opening the view
        // again in this mode finds the same deck.
        CachedBuffPool();
        BattleEventManager.OnSelectDailyChallengeDeck?.Invoke();
        Close();
    }

    public ItemDeck GetRerollBuff(int index)
    {
        // If the pool has no card to give, the slot keeps its present one, which is then saved and
        // drawn again.
        var card = deckPool.GetCard(index) ?? deckPool.Decks[index];
        deckPool.Decks[index] = card;
        CachedBuffPool();
        return card;
    }

    protected override void OnInitialize()
    {
        uICardDailys = new UIElementCache<UIDailyCard>(uICardDaily, DeckSize, cardContainter);
        deckPool = GamePlay.Node.GetInChildren<IDailyChallengeDeckPool>()!;
        startButton.Clicked += SelectDeck;
        UIManager.Instance.SetCurrencyIcon(rerollIcon, CurrencyId.RerollTicket);
        // Each card needs this view before it can be tapped or rerolled, and OnDeinitialize takes
        // the click handlers off again.
        foreach (var card in uICardDailys)
            card.Initialize(this);
        base.OnInitialize();
    }

    protected override void OnDeinitialize()
    {
        foreach (var card in uICardDailys)
            card.Deinitialize();
        uICardDailys.HideAll();
        startButton.Clicked -= SelectDeck;
        base.OnDeinitialize();
    }

    protected override void LoadUI()
    {
        deckPool.Decks = App.Get<ISaveStore>().Load<List<ItemDeck>>(Key, Mend.Cards) ?? [.. deckPool.GetDeck()];
        CachedBuffPool();
        // Zip ends with the shorter side, so a saved deck of five would load five cards and leave
        // the sixth as it was.
        foreach (var (i, (card, entry)) in uICardDailys.Zip(deckPool.Decks).Index())
            card.LoadUI(i, entry);
        LoadPlayerReroll();
    }

    /// <summary>
    /// The base updates the counts on the cards, and the total at the top of the screen has to
    /// follow the same change.
    /// </summary>
    protected override void LoadRerollButton()
    {
        base.LoadRerollButton();
        LoadPlayerReroll();
    }

    void LoadPlayerReroll() => currentRerollText.Text = $"{Player.Balance(CurrencyId.RerollTicket)}";

    void CachedBuffPool() => App.Get<ISaveStore>().Save(Key, deckPool.Decks);
}
