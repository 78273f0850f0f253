/*
 * Offers the VIP pass and hands the purchase to a VipButton, which the template builds with
 * OnBought as its callback. A completed purchase refreshes the battle pass and the default view,
 * then closes the popup.
 */
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>The offer of the VIP pass.</summary>
public sealed class ViewBattlePassPopup : PopupView
{
    VipButton battlePassButton = null!;

    public void SetPriceText() => battlePassButton.SetPriceText();

    public void OnPassButtonClick() => battlePassButton.Buy();

    public void OnClose() => Close();

    /// <summary>
    /// ViewBattlePass is asked to reload by name, so that its tiers are worked out again with the
    /// new VIP state. Both reloads are requested before the popup closes, and closing in turn
    /// activates the next queued view.
    /// </summary>
    void OnBought()
    {
        Hub.OnReloadUIView?.Invoke(nameof(ViewBattlePass));
        Frontend.ReloadDefaultView();
        OnClose();
    }

    [Template(UIFrontEnd.ViewFolder + nameof(ViewBattlePassPopup))]
    internal static Node Build(ViewBattlePassPopup view) => new(nameof(ViewBattlePassPopup),
        Kit.Popup("VIP Battle Pass", out view.m_ButtonClose,
            Vignette.Of("Ruins", 420,
                Kit.Rays(Theme.Gold.Faded(0.85f), 820),
                Vignette.Hero("Umbra_3", 290).At(-270, -50),
                Vignette.Hero("Luna_3", 310).At(262, -20).Flipped(),
                Kit.Picture("Icon/Item/BattlePass", 330).Rocking(4, 3),
                Kit.Sparkles(600, 340, 14)),
            Kit.Column(12,
                Perk("Crown", "A second, richer prize on every tier"),
                Perk("Gift", "Tiers already reached can be claimed at once"),
                Perk("Stopwatch", "Lasts until the end of the month")),
            VipButton.Create(view.OnBought).As(out view.battlePassButton)));

    static Image Perk(string icon, string text) => Kit.Plate(
        Kit.Picture(icon, 84).At(Anchor.Left, 24, 6),
        Kit.Ink(text, 34).Stretch(new Edges(132, 8, 24, 20)).Aligned(Anchor.Left)).Sized(Theme.PopupRoom, 124);
}
