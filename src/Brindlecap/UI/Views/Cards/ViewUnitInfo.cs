/*
 * Shows one card with an upgrade panel as its footer. Opening loads either the deck card left in
 * the hub or, without one, whatever UIUnitInfo loads by default, and then points the tutorial hand
 * if an upgrade is possible.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The selected card in full, with its upgrade.</summary>
public sealed class ViewUnitInfo : PopupView
{
    UIUnitInfo uIUnitInfo = null!;
    UIUpgradeCard uIUpgradeCard = null!;
    UITutorialChecker tutorialChecker = null!;

    public void CheckTutorial()
    {
        if (uIUpgradeCard.CanUpgrade)
            tutorialChecker.PointAt(TutorialCheckType.UpgradeCard4, tutorialChecker.textHand);
    }

    protected override void OnInitialize() => uIUnitInfo.Initialize();

    protected override void OnDeinitialize() => uIUnitInfo.Deinitialize();

    protected override void OnOpen()
    {
        var hub = UIManager.Instance;
        // The pattern fails on null, so this branch runs only when a deck card was set.
        if (hub.SelectedDeckCard is var (card, deck))
            uIUnitInfo.Load(card, deck);
        else
            uIUnitInfo.Load();
        // Used once: left in place, it would override the card selected for the next opening.
        hub.SelectedDeckCard = null;
        CheckTutorial();
    }

    protected override void OnHotReLoadDataUI()
    {
        uIUnitInfo.Reload();
        Frontend?.ReloadDefaultView();
    }

    protected override void OnClosed() => AnnounceClose();

    [Template(UIFrontEnd.ViewFolder + nameof(ViewUnitInfo))]
    internal static Node Build(ViewUnitInfo view)
    {
        // Made first because it becomes the footer. The two tutorial hands are crossed over: this
        // view's points at the upgrade button, the panel's at the close button.
        view.uIUpgradeCard = UIUpgradeCard.Create(out var upgradeButton, out var upgradeChecker);
        view.uIUnitInfo = UIUnitInfo.Create(out var close, footer: view.uIUpgradeCard);
        view.m_ButtonClose = close;
        upgradeChecker.textHand = close.Node;
        return view.uIUnitInfo.Node.With(view.tutorialChecker = new() { textHand = upgradeButton });
    }
}
