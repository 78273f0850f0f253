using Brindlecap.Data;

namespace Brindlecap.UI;

public sealed partial class UIManager
{
    public readonly Color blueCommonColor = Color.Bytes(13, 170, 255);
    public readonly Color purpleEpicColor = Color.Bytes(238, 53, 214);
    public readonly Color orangeLegendColor = Color.Bytes(239, 193, 33);
    public readonly Color greenHealthColor = Color.Bytes(8, 248, 36);
    public readonly Color redColor = Color.Bytes(255, 45, 45);
    public readonly Color darkRedColor = Color.Bytes(210, 80, 80);
    public readonly Color hitRedColor = Color.Bytes(190, 20, 20);
    public readonly Color darkWhiteColor = Color.Bytes(200, 200, 200);
    public readonly Color critColor = Color.Bytes(248, 106, 4);
    public readonly Color damageDealtColor = Color.Bytes(255, 151, 1);
    public readonly Color damageTakenColor = Color.Bytes(86, 205, 218);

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

    public Color GetColorFloatingText(int itemID) => itemID switch
    {
        CurrencyId.Diamond => blueCommonColor,
        CurrencyId.Gold => orangeLegendColor,
        CurrencyId.Experience => purpleEpicColor,
        _ => darkWhiteColor,
    };

    public void SetTextGrey(Label? label) => label?.Color = darkWhiteColor;

    public void SetTextWhite(Label? label) => label?.Color = Color.White;

    public void SetTexRed(Label? label, bool isGreyScale) => label?.Color = isGreyScale ? darkRedColor : redColor;
}
