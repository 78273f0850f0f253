/*
 * Offers the next level of the selected card and reacts once the upgrade view closes. Load reads
 * the selection, works out the price and sets the button; a click opens ViewUpgradedCard, and
 * OnCloseView then compares the card's level with offeredLevel to tell whether an upgrade took
 * place. If so, the experience gain is played and the tutorial hand moves on. Load runs each time
 * the component is enabled and again after the upgrade view closes.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>The upgrade button of the selected card, with what the next level costs.</summary>
public sealed partial class UIUpgradeCard : Component
{
    const string RedFormat = "<color=#FF5A58> {0}</color>";
    const string WhiteFormat = "<color=#FFFFFF> {0}</color>";
    const string CostGap = "   ";
    const int FloatingTextSize = 70;

    Node content = null!;
    Button upgradeButton = null!;
    Greyscale greyScale = null!;
    Label upgradeCostText = null!;
    UITutorialChecker tutorialChecker = null!;
    /// <summary>
    /// Experience of the step that led to the card's present level, not of the one on offer.
    /// </summary>
    int expGain;
    int requiredValueCurrency;
    int cardID;
    /// <summary>
    /// The level at the last offer, kept so that OnCloseView can detect a rise.
    /// </summary>
    int offeredLevel;
    /// <summary>
    /// Blocks a second click while the upgrade view is opening; Load releases it when it makes a
    /// new offer.
    /// </summary>
    bool isClicked;

    public bool CanUpgrade { get; private set; }

    public void Load()
    {
        cardID = Hub.SelectedId;
        var rarity = DataCenter.Instance.GetData<Card>(cardID).Rarity;
        var entry = Player.Inventory.GetCard(cardID);
        // Asks about the level below: a card now at 4 gives the experience for going from 3 to 4.
        // The zero balances do not matter, as only the experience is read.
        if (entry.ItemLevel > 0)
            expGain = GameHelpers.CheckCardUpgrade(rarity, entry.ItemLevel - 1, 0, 0, 0).experience;

        // Three conditions hide the button altogether; a lack of gold or copies only greys it out.
        var isOffered = !SceneController.IsOnBattle
            && Player.Inventory.CardHave(cardID) && !GameHelpers.IsMaxLevelCard(entry.ItemLevel);
        var wildCards = Player.Inventory.GetWildCard(rarity).ItemCount;
        var upgrade = GameHelpers.CheckCardUpgrade(
            rarity, entry.ItemLevel, Player.Balance(CurrencyId.Gold), entry.ItemCount, wildCards);
        // Set before the early return, so it is false for a card that is not on offer.
        CanUpgrade = isOffered && upgrade.goldEnough && upgrade.copiesEnough;
        content.SetActive(isOffered);
        if (!isOffered)
            return;

        offeredLevel = entry.ItemLevel;
        requiredValueCurrency = upgrade.goldCost;
        upgradeButton.Interactable = CanUpgrade;
        greyScale.Enabled = !CanUpgrade;
        // The last argument is the shortfall: 10 copies needed and 7 owned leave 3 for wild cards,
        // while zero or less needs none.
        SetWildCardCostText(
            CanUpgrade, upgrade.goldEnough, upgrade.copiesEnough, rarity, upgrade.copiesNeeded - entry.ItemCount);
        isClicked = false;
    }

    /// <param name="offsetValue">The copies that wild cards would have to stand in for.</param>
    public void SetWildCardCostText(bool canUpgrade, bool affordable, bool enoughFragment, Rarity rarity, int offsetValue)
    {
        var wildIcon = rarity switch
        {
            Rarity.Common => TextPopupHelper.commonWildCard,
            Rarity.Epic => TextPopupHelper.epicWildCard,
            Rarity.Legendary => TextPopupHelper.legendaryWildCard,
            _ => null,
        };
        if (offsetValue > 0 && wildIcon is null)
            return;

        // When just one of the two is lacking, that amount turns red and the other white. When
        // both or neither are, the amounts stay untagged and the label's own colour below applies.
        var (goldFormat, wildFormat) = (affordable, enoughFragment) switch
        {
            (true, false) => (WhiteFormat, RedFormat),
            (false, true) => (RedFormat, WhiteFormat),
            _ => ("{0}", "{0}"),
        };
        // The converted form appears only when the upgrade is possible without wild cards;
        // otherwise the plain number is shown.
        var gold = canUpgrade && offsetValue <= 0
            ? OrrinUtils.ConvertIntToString(requiredValueCurrency)
            : string.Format(goldFormat, requiredValueCurrency);
        // With nothing to make up, the wild card part is left out and only the gold is shown.
        var wild = offsetValue > 0 ? CostGap + wildIcon + string.Format(wildFormat, offsetValue) : "";
        upgradeCostText.Text = TextPopupHelper.goldIcon + gold + wild;
        if (affordable == enoughFragment)
            upgradeCostText.Color = canUpgrade ? Color.White : Hub.redColor;
    }

    public void OnUpgradeButtonClicked()
    {
        if (isClicked)
            return;
        isClicked = true;
        OnTutorialClick();
        // The selection may have moved since Load, so it is put back to the card whose price this
        // button shows.
        Hub.SelectedId = cardID;
        Hub.OnOpenUIView?.Invoke(nameof(ViewUpgradedCard), true);
    }

    /// <summary>
    /// Runs for any closing view. Each one reloads the main page, but only the upgrade view goes on
    /// to the steps below.
    /// </summary>
    public void OnCloseView(string view)
    {
        Hub.OnReloadUIView?.Invoke(nameof(ViewMainPage));
        if (view != nameof(ViewUpgradedCard))
            return;

        Hub.OnReloadUIView?.Invoke(nameof(ViewUnitInfo));
        Hub.OnReloadUIView?.Invoke(nameof(ViewHUD));
        // Must be read before Load, which overwrites offeredLevel. Offered at 4 and now at 5 means
        // upgraded; closing without an upgrade leaves them equal.
        var wasUpgraded = Player.Inventory.GetCard(cardID).ItemLevel > offeredLevel;
        Load();
        if (!wasUpgraded)
            return;
        PlayFloatingText().Forget();
        CheckTutorial();
    }

    public void OnTutorialClick() => UITutorial.Advance();

    public void CheckTutorial() => tutorialChecker.PointAt(TutorialCheckType.UpgradeCard5, tutorialChecker.textHand);

    protected override void OnCreated() => this.Hook(() => ref Hub.OnCloseUIView, OnCloseView);

    protected override void OnEnabled() => Load();

    protected override void OnDisabled() => OnTutorialClick();

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task PlayFloatingText()
    {
        // Copied because a Load during the waits could change expGain.
        var gain = expGain;
        await Wait.Seconds(0.2f, Lifetime);
        Hub.OnCollectedItemMain?.Invoke([ItemPackData.OfCurrency(CurrencyId.Experience, gain)], Node, true, Ease.InBack, null);
        // The number floats up 0.8 seconds after the start, 0.2 + 0.6, so it follows the collected
        // experience.
        await Wait.Seconds(0.6f, Lifetime);
        Hub.GetMoveYFloatingText($"+{gain}", upgradeCostText.Node, Node, Hub.purpleEpicColor, FloatingTextSize);
    }
}
