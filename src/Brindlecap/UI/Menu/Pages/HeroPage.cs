/*
 * Stacks three card sections in one scroll view and ties them together through the callbacks in
 * Hub. The sections are filled at initialisation and on each reload; a showing calls their
 * OnVisible, then scrolls to the top and checks the tutorial. A selected card passes its bottom
 * button here, so that the page can scroll it into view.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>The deck, the collection and the cards still to find, in one scrolling column.</summary>
public sealed class HeroPage : MenuPage
{
    const float ScrollStep = 40;

    UITutorialChecker tutorialChecker = null!;
    ScrollView scrollRect = null!;
    UIPlayerDeck uIPlayerDeck = null!;
    UIPlayerCollection uIPlayerCollection = null!;
    UIPlayerTobe uIPlayerTobe = null!;

    public static HeroPage Create(Node notice)
    {
        var page = new HeroPage { notice = notice };

        // The room at the bottom is for the buttons of a card in the last row.
        var sections = Kit.Column(40,
            UIPlayerDeck.Create().As(out page.uIPlayerDeck),
            UIPlayerCollection.Create().As(out page.uIPlayerCollection),
            UIPlayerTobe.Create().As(out page.uIPlayerTobe)).Padded(new Edges(0, 36, 0, 220));
        return page.On(Kit.Backdrop(
                Kit.Scroll(sections).Stretch(new Edges(0, TopBarHeight - 12, 0, TabBarHeight - 12)).As(out page.scrollRect))
            .Named("HeroPage").With(new Button(page.OrrinCallback_CloseButton), page.tutorialChecker = new()));
    }

    public override void OnInitialize(IPageHolder holder)
    {
        base.OnInitialize(holder);
        uIPlayerDeck.Initialize();
        uIPlayerCollection.Initialize();
        uIPlayerTobe.Initialize();

        // Filled once as the menus are built: filled first on the tap that opens it, it held up that frame.
        OnReLoadData();
        uIPlayerDeck.isReCalculateBuffer = true;
        Hub.SelectedCard += CheckPoint;
        Hub.UseCard += OnChangeDeckMode;
        Initialized = true;
    }

    public override void OnDeinitialize()
    {
        uIPlayerDeck.Deinitialize();
        uIPlayerCollection.Deinitialize();
        // Assigning null drops all handlers of these callbacks, not just the two that this page
        // added.
        Hub.CloseCard = null;
        Hub.UseCard = null;
        Hub.SelectedCard = null;
        Hub.SwapCard = null;
    }

    public override void OnReLoadData()
    {
        uIPlayerDeck.HotReload();
        uIPlayerCollection.HotReload();
        uIPlayerTobe.HotReload();
        CheckPageNotice();
    }

    public override void OnVisible()
    {
        uIPlayerDeck.OnVisible();
        uIPlayerCollection.OnVisible();
        uIPlayerTobe.OnVisible();
        FixVisual().Forget();
    }

    public void CheckPageNotice() => SetNotice(Player.Inventory.PlayerCards.Exists(card => card.ItemState == ItemState.New));

    /// <summary>
    /// Reports the end of card use first, then closes the open card. CloseCard is cleared so that
    /// another tap does not call the same handlers again.
    /// </summary>
    public void OrrinCallback_CloseButton()
    {
        Hub.UseCard?.Invoke(false, 0);
        Hub.CloseCard?.Invoke();
        Hub.CloseCard = null;
    }

    void OnChangeDeckMode(bool isUseCard, int cardId)
    {
        if (!isUseCard)
            return;
        // Position 1 is the top, where the deck lies.
        scrollRect.NormalizedPosition = 1;
        Hub.SelectedId = cardId;
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task FixVisual()
    {
        // Waits so that the changes OnVisible made in this frame are in place before the page
        // scrolls and looks for its tutorial target.
        await Wait.EndOfFrame(Lifetime);
        scrollRect.NormalizedPosition = 1;
        CheckTutorial();
    }

    void CheckTutorial()
    {
        // The page may have been hidden during the wait.
        if (isOpened && uIPlayerDeck.GetUpgradeCard() is { } card)
            tutorialChecker.PointAt(TutorialCheckType.UpgradeCard2, card);
    }

    void CheckPoint(Node bottomButton) => ScrollIntoView(bottomButton).Forget();

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task ScrollIntoView(Node target)
    {
        // Scrolls one step a frame until the target's top edge is more than 40 above the view's
        // bottom, the target is hidden or the column ends. With the view's bottom at 184 and equal
        // units, a top edge at 150 moves to 190, then to 230, which passes 224 and stops.
        while (target.IsActive && scrollRect.Offset < scrollRect.MaxOffset
            && target.WorldRect.Max.Y <= scrollRect.Node.WorldRect.Min.Y + ScrollStep)
        {
            scrollRect.Offset += ScrollStep;
            await Wait.NextFrame(Lifetime);
        }
    }
}
