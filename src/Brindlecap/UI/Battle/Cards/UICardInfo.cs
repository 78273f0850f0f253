/*
 * Fills a card's labels and pictures from one stored CardInfo. Load keeps the card without
 * touching the screen, so it has to come before any drawing call. The four looks go through Draw,
 * which chooses the tall or the square tile and the meat text, then leaves the rest to LoadUI. A
 * template may leave labels null, and the text writes here skip those.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>Draws a <see cref="CardInfo"/> in one of four looks, on whichever labels its template has.</summary>
public sealed partial class UICardInfo : Component
{
    public UICardBasic? uICardBasic;
    public Label? cardName;
    public Label? cardLevel;
    public Label? cardMeat;
    public Label? cardRarity;
    public Image? cardClassIcon;
    public string levelText = "Lv.";
    public CardInfo cardInfo;

    string Cost => $"{TextPopupHelper.meatIcon}{cardInfo.MeatCost}";

    /// <summary>
    /// A cost of 0 or less reads "Free". LoadFullBodyInfo passes Cost instead, so there a zero is
    /// still printed as 0 after the meat icon.
    /// </summary>
    string Price => cardInfo.MeatCost <= 0 ? "Free" : Cost;

    /// <summary>Takes the card without drawing it.</summary>
    public void Load(CardInfo cardInfo) => this.cardInfo = cardInfo;

    public void LoadUI()
    {
        cardName?.Text = cardInfo.Name ?? "";
        cardRarity?.Text = cardInfo.CardRarity.ToString();
        OrrinUtils.SetColorCardText(cardRarity, cardInfo.CardRarity);
        LoadLevelUI();
        UIManager.Instance.GetIconClass(cardClassIcon, cardInfo.UnitClass);
    }

    public void LoadLevelUI() => OrrinUtils.SetLevelText(cardLevel, levelText, cardInfo.CardLevelUpgraded);

    public void LoadBattleUI() => Draw(fullFigure: true, Price);

    public void LoadMiniInfo() => Draw(fullFigure: false, Price);

    public void LoadHeroUI() =>
        Draw(fullFigure: false, TextPopupHelper.meatIcon + OrrinUtils.ConvertIntToString(cardInfo.MeatCost));

    public void LoadFullBodyInfo() => Draw(fullFigure: true, Cost);

    void Draw(bool fullFigure, string meat)
    {
        if (fullFigure)
            uICardBasic?.LoadUIBattle(cardInfo.CardIcon, cardInfo.CardRarity);
        else
            uICardBasic?.LoadUINormal(cardInfo.CardIcon, cardInfo.CardRarity);
        cardMeat?.Text = meat;
        LoadUI();
    }
}
