/*
 * Builds the deck page: a row of tabs above a panel with the card slots, the wild cards, the bonus
 * rows and a hidden swap hint. It also holds the tab code: a tap goes through OnTabTapped to
 * OnSelectDeck, and LoadDeck calls DrawTabs to show which deck is lit and which are locked.
 */
namespace Brindlecap.UI;

public partial class UIPlayerDeck
{
    const int Slots = 6;
    const int Decks = 3;
    const float Width = 1040;

    /// <summary>
    /// Both arrays exist before Create runs Tab, which writes each light and lock at its deck's
    /// index.
    /// </summary>
    Node[] tabLights = new Node[Decks];
    Node[] tabLocks = new Node[Decks];
    Node swapHint = null!;

    public static UIPlayerDeck Create()
    {
        // These arrays are set before the layout below, which places their elements in the tree.
        var deck = new UIPlayerDeck
        {
            uIHeroCardInfos = [.. Enumerable.Range(0, Slots).Select(_ => UIHeroCardCollected.Create())],
            uITeamBuffs = [UITeamBuff.Create(448), UITeamBuff.Create(448)],
            wildCards = [.. WildCardRarities.Select(_ => UIItemReward.Create(136))],
        };
        // Six slots in three columns make two rows, so the wild card well is two card heights plus
        // the 16 gap tall.
        return deck.On(Kit.Column(-10,
            Kit.Row(8, Enumerable.Range(0, Decks).Select(deck.Tab)),
            Kit.Panel(
                Kit.Row(16,
                    Kit.Grid(3, 16, deck.uIHeroCardInfos).Named("Slots"),
                    Kit.Well([Kit.Ink("Wild\ncards", 32), .. deck.wildCards])
                        .Sized(168, 2 * UIHeroCardInfo.Height + 16).Stacked(36)),
                Kit.Row(16, deck.uITeamBuffs),
                Kit.Inset(Kit.Picture("Swap", 68), Kit.Gilded("Tap the hero to replace", 44)).Sized(920, 96).Lined(16)
                    .At(Anchor.Bottom, 0, 62).Floating().PoppingIn().Hidden().Node.As(out deck.swapHint))
                .Sized(Width, 0).Stacked(20, new Edges(0, 68, 0, 68))).Named("Deck"));
    }

    Button Tab(int id) => Kit.Tappable(
        Kit.Sliced("Kit/TabOff",
            Kit.Sliced("Kit/TabOn").Stretch().Node.As(out tabLights[id]),
            Kit.Row(10,
                Kit.Picture("Lock", 48).Node.As(out tabLocks[id]),
                Kit.Text($"Deck {id + 1}", 40)).At(0, 2)).Named($"Deck {id + 1}").Sized(280, 104),
        () => OnTabTapped(id));

    void OnTabTapped(int id)
    {
        // The hint adds one to the threshold: a threshold of 4 reads as level 5.
        if (CheckLockStatus(id))
            UIManager.Instance.OpenHintPanel($"Unlock at level {UnlockLevel(id) + 1}");
        // OnSelectDeck checks the lock again, so a locked tab gets the hint and no switch.
        OnSelectDeck(id);
    }

    void DrawTabs()
    {
        for (var id = 0; id < Decks; id++)
        {
            tabLights[id].SetActive(id == currentDeck);
            tabLocks[id].SetActive(CheckLockStatus(id));
        }
    }
}
