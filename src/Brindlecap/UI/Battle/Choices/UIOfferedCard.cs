/*
 * Holds what offered cards share: the reroll button, the slot, and the two ways to pay for a swap.
 * Both ways first ask the Offer whether it is busy, then raise a battle event with OnRerolled as
 * the callback, in which the subclass fetches and draws its new card. The view pushes the counts
 * into the button through the properties here.
 */
using Brindlecap.Battle;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A card of an offer that can be swapped for another, for a ticket or an advertisement.</summary>
/// <param name="adPlacement">The name under which its advertisement is requested.</param>
public abstract class UIOfferedCard(string adPlacement) : Component
{
    protected UIRerollButton rerollButton = null!;
    protected int indexSlot;
    protected bool isClicked;

    Node rerollNumberText = null!;

    /// <summary>Waiting for an advertisement.</summary>
    public bool IsBusy => isClicked;

    public int CountWatchAdd
    {
        get => rerollButton.countWatchAd;
        set => rerollButton.countWatchAd = value;
    }

    public int CountReroll
    {
        get => rerollButton.countReroll;
        set => rerollButton.countReroll = value;
    }

    public int RerollRemain
    {
        get => rerollButton.remainReroll;
        set => rerollButton.remainReroll = value;
    }

    protected abstract ViewCardOffer Offer { get; }

    public void LoadRerollBuff() => rerollButton.LoadUI();

    public void OrrinCallback_OnReroll()
    {
        if (Offer.IsBusy)
            return;
        // Read before the event, so that the popup can compare the balance afterwards and show
        // what was spent. A balance equal to the price is enough.
        var tickets = Player.Balance(CurrencyId.RerollTicket);
        if (tickets < BattleHelper.GetMinusReroll(Offer.BuffRerollCount))
        {
            UIManager.Instance.OpenHintPanel("Not enough Reroll. Please buy reroll and try again!");
            return;
        }

        BattleEventManager.Reroll?.Invoke(RerollType.Buff, () =>
        {
            CounterPopup.TicketsSpentSince(tickets, rerollNumberText, this);
            OnRerolled();
        });
    }

    public void OrrinCallback_OnWatchAdThenReroll()
    {
        if (Offer.IsBusy)
            return;
        // Set before the advertisement is requested. The view's IsBusy looks at the cards
        // together, so this one flag also stops taps on its neighbours until the ended callback
        // clears it.
        isClicked = true;
        RewardAds.Show(
            adPlacement,
            granted: () => BattleEventManager.RerollWatchAd?.Invoke(RerollType.Buff, OnRerolled),
            ended: () => isClicked = false);
    }

    /// <summary>
    /// Has to run while the card's template is built, since the counts and LoadRerollBuff go
    /// straight to rerollButton.
    /// </summary>
    protected UIRerollButton RerollPair<T>() where T : UIRerollButton, new() =>
        rerollButton = UIRerollButton.Create<T>(296, 112, OrrinCallback_OnReroll, OrrinCallback_OnWatchAdThenReroll)
            .Holding(new Node("Popups").At(Anchor.Top).As(out rerollNumberText));

    /// <summary>Draws and shows the replacement.</summary>
    protected abstract void OnRerolled();
}
