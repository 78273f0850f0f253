/*
 * Holds the hub's palette, copied from Theme when the hub is made, and maps rarities, campaign
 * modes and currencies to it. The mappings are switches with a fallback colour, so an unknown
 * value still gets a colour and does not throw. The text setters do nothing when the label is
 * null.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

public sealed partial class UIManager
{
    public readonly Color blueCommonColor = Theme.Common;
    public readonly Color purpleEpicColor = Theme.Epic;
    public readonly Color orangeLegendColor = Theme.Legendary;
    public readonly Color greenHealthColor = Theme.Heal;
    public readonly Color redColor = Theme.Harm;
    public readonly Color darkRedColor = Theme.Unaffordable;
    public readonly Color hitRedColor = Theme.Hit;
    public readonly Color darkWhiteColor = Theme.Greyed;
    public readonly Color critColor = Theme.Critical;
    public readonly Color damageDealtColor = Theme.Dealt;
    public readonly Color damageTakenColor = Theme.Taken;

    /// <summary>
    /// Common has no case of its own: it shares the blue fallback with any value not listed.
    /// </summary>
    public Color GetColorRariry(Rarity rarity) => rarity switch
    {
        Rarity.Epic => purpleEpicColor,
        Rarity.Legendary => orangeLegendColor,
        _ => blueCommonColor,
    };

    /// <param name="mode">A <see cref="HardMode"/>, or 255 for a stage that is locked or completed.</param>
    public Color GetColorCampaignMode(int mode) => mode switch
    {
        0 => orangeLegendColor,
        1 => blueCommonColor,
        2 => redColor,
        3 => darkWhiteColor,
        _ => greenHealthColor,
    };

    /// <summary>
    /// Expects a currency's id; any id other than these three gets the greyed white.
    /// </summary>
    public Color GetColorFloatingText(int itemID) => itemID switch
    {
        CurrencyId.Diamond => blueCommonColor,
        CurrencyId.Gold => orangeLegendColor,
        CurrencyId.Experience => purpleEpicColor,
        _ => darkWhiteColor,
    };

    public void SetTextGrey(Label? label) => label?.Color = darkWhiteColor;

    public void SetTextWhite(Label? label) => label?.Color = Color.White;

    /// <summary>
    /// The flag does not give grey: it swaps the normal red for the darker one.
    /// </summary>
    public void SetTexRed(Label? label, bool isGreyScale) => label?.Color = isGreyScale ? darkRedColor : redColor;
}
