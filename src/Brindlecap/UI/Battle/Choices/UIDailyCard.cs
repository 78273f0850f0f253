/*
 * Shows one entry of the daily deck and opens its unit sheet on a tap. ViewSelectDeck calls
 * Initialize once, then LoadUI with a slot and its entry; a reroll fetches a new entry for the
 * same slot and takes the same path.
 */
using Brindlecap.Battle;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>One card drawn for the daily challenge. A tap opens its full sheet.</summary>
public sealed partial class UIDailyCard() : UIOfferedCard("daily_challenge_reroll")
{
    UICardInfo uICardInfo = null!;
    Button clickCard = null!;
    ViewSelectDeck viewSelectDeck = null!;
    ItemDeck card = new();

    protected override ViewCardOffer Offer => viewSelectDeck;

    public void Initialize(ViewSelectDeck view)
    {
        viewSelectDeck = view;
        clickCard.Clicked += OnSelectedCard;
    }

    public void Deinitialize() => clickCard.Clicked -= OnSelectedCard;

    public void LoadUI(int index, ItemDeck entry)
    {
        indexSlot = index;
        isClicked = false;
        LoadCardInfo(entry);
        rerollButton.LoadUI();
        Node.SetActive(true);
    }

    public void LoadCardInfo(ItemDeck entry)
    {
        card = entry;
        uICardInfo.Load(FactoryController.GetCardInfo(entry));
        uICardInfo.LoadBattleUI();
    }

    public void OnSelectedCard()
    {
        // The sheet is asked for by name alone, so the card and its deck are left in UIManager
        // before the event is raised.
        UIManager.Instance.SelectedId = uICardInfo.cardInfo.CardId;
        UIManager.Instance.SelectedDeckCard = (card, viewSelectDeck.Deck);
        BattleEventManager.OnOpenUIView?.Invoke(nameof(ViewUnitInfo));
    }

    protected override void OnRerolled() => LoadUI(indexSlot, viewSelectDeck.GetRerollBuff(indexSlot));
}
