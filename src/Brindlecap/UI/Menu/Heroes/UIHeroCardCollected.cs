/*
 * Shows an owned card and opens, closes, swaps or shakes it. Load fills the face, the copies and
 * CanUpgrade, and leaves the card closed. Opening goes through SetActiveButton, which moves the
 * face into the button panel, while the shared Hub.CloseCard holds the action that closes the open
 * card. A tapped card calls that action before it opens itself, so the earlier one closes first.
 * Deck slots and collection cards differ by isDeck, which SetBottomText sets.
 */
using Brindlecap.Data;
using Brindlecap.Game;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>A card that the player owns, in the collection or in a deck slot. A tap opens its two buttons.</summary>
public sealed partial class UIHeroCardCollected : UIHeroCardInfo
{
    const int FaceIndex = 1;
    const float ShakeDegrees = 0.7f;

    Canvas canvas = null!;
    UICardInfo uiCardInfo = null!;
    UICardProgress uICardProgress = null!;
    Image backgoundCard = null!;
    Node buttonPanel = null!;
    Node bottomPanel = null!;
    Node newObject = null!;
    Button bottomButton = null!;
    Label topText = null!;
    Label bottomText = null!;
    UITutorialChecker tutorialChecker = null!;
    Tween? tween;
    bool isDeck;
    bool isOpen;

    /// <summary>The card shakes, waiting to be replaced.</summary>
    public bool IsSwapMode { get; private set; }

    public bool CanUpgrade { get; private set; }

    public override void Load(PlayerItem playerItem)
    {
        base.Load(playerItem);
        // The base hides the node for an entry without a card and leaves cardInfo as it was, so
        // going on would draw the earlier card.
        if (!Node.ActiveSelf)
            return;
        uiCardInfo.Load(cardInfo);
        uiCardInfo.LoadHeroUI();

        var wildCards = Player.Inventory.GetWildCard(cardInfo.CardRarity).ItemCount;
        var upgrade = GameHelpers.CheckCardUpgrade(
            cardInfo.CardRarity, playerItem.ItemLevel, Player.Balance(CurrencyId.Gold), playerItem.ItemCount, wildCards);
        // This has to be set before the bar's Load, which reads it to choose between its two
        // panels.
        uICardProgress.IsMaxLevel = GameHelpers.IsMaxLevelCard(cardInfo.CardLevelUpgraded);
        uICardProgress.Load(cardInfo.CardRemain, upgrade.copiesNeeded, wildCards);
        CanUpgrade = upgrade.goldEnough && upgrade.copiesEnough && !uICardProgress.IsMaxLevel;

        SetTopText(CanUpgrade);
        newObject.SetActive(playerItem.ItemState == ItemState.New);
        SetActiveButton(false);
    }

    public void SetTopText(bool canUpgrade) => topText.Text = canUpgrade ? "Upgrade" : "Info";

    public void SetBottomText(bool isActive, bool isDeck)
    {
        this.isDeck = isDeck;
        bottomButton.SetActive(isActive);
        bottomText.Text = isDeck ? "Remove" : "Use";
    }

    public void SetActiveButton(bool isActive)
    {
        // Only the open card holds the closing action; another card's reload must not drop it.
        if (isOpen && !isActive)
            Hub.CloseCard = null;

        isOpen = isActive;
        buttonPanel.SetActive(isActive);
        uICardProgress.SetActive(!isActive);
        canvas.Enabled = isActive;
        backgoundCard.Enabled = !isActive;
        // The face goes to index 1 in either parent: after the button tile in the panel, after the
        // background in the card.
        uiCardInfo.Node.SetParent(isActive ? buttonPanel : Node);
        uiCardInfo.Node.SiblingIndex = FaceIndex;
        if (isActive)
            buttonPanel.PunchScale(new(0.05f), 0.2f, vibrato: 1, elasticity: 0).Eased(Ease.InSine).Then(OnPanelOpened);
    }

    public void OnCardButtonClicked()
    {
        if (!isDeck)
            Hub.UseCard?.Invoke(false, 0);

        // Both answers are taken before CloseCard runs, because that may close this very card and
        // reset isOpen. Read afterwards, a tap on an open card would close it and open it again.
        var swaps = isDeck && IsSwapMode;
        var opens = !swaps && !isOpen;
        if (swaps)
            Hub.SwapCard?.Invoke(Hub.SelectedId, cardInfo.CardId);
        Hub.CloseCard?.Invoke();
        if (!opens)
            return;

        SetActiveButton(true);
        // Stored only now, because closing the earlier card sets Hub.CloseCard to null.
        Hub.CloseCard = () => SetActiveButton(false);
        Hub.SelectedCard?.Invoke(bottomPanel);
    }

    public void OnTopButtonClicked()
    {
        // The button opens the same unit view whether it reads Upgrade or Info.
        newObject.SetActive(false);
        OnTutorialClick();
        OpenUnitInfo();
        Hub.CloseCard?.Invoke();
    }

    public void OnBottomButtonClicked()
    {
        Hub.CloseCard?.Invoke();
        if (!isDeck)
            Hub.UseCard?.Invoke(true, cardInfo.CardId);
    }

    public void OnTutorialClick() => UITutorial.Advance();

    public void SetSwapMode(bool isShake)
    {
        IsSwapMode = isShake;
        tween?.Kill();
        // A killed shake can stop at a slant, so the card is straightened before a new one starts
        // or the mode ends.
        Node.Rotation = 0;
        tween = isShake ? Node.PunchRotation(ShakeDegrees, 0.5f).Looping() : null;
    }

    /// <summary>Switches the card's own parts on or off; off leaves the look of an empty slot.</summary>
    public void SetInactive(bool isActive)
    {
        foreach (var part in Node.Children[..^1])
            part.SetActive(isActive);
        Node.Children[^1].SetActive(!isActive);
        // Switching the parts on again does not bring CanUpgrade back; the next Load works it out
        // anew.
        CanUpgrade &= isActive;
    }

    public void CheckTutorial() => tutorialChecker.PointAt(TutorialCheckType.UpgradeCard3, tutorialChecker.textHand);

    // A panel that was closed again at once has no button left for the hand to point at.
    void OnPanelOpened()
    {
        if (!isOpen || !isDeck || !CanUpgrade)
            return;
        OnTutorialClick();
        CheckTutorial();
    }
}
