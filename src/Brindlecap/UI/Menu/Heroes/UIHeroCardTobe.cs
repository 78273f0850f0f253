/*
 * Fills a missing hero's card: the base class loads the shared card data, then Load dresses the
 * icon, class, frame and mask from it. UIPlayerTobe sets unlockChapter before it calls Load.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A card that the player has yet to find, with the chapter that holds it.</summary>
public sealed partial class UIHeroCardTobe : UIHeroCardInfo
{
    Image cardIcon = null!;
    Image cardFrame = null!;
    Image cardBackground = null!;
    Image cardClass = null!;
    Label unlockLevel = null!;
    /// <summary>
    /// Holds the lock picture's node, not a text label.
    /// </summary>
    Node cardName = null!;

    public override void Load(PlayerItem playerItem)
    {
        base.Load(playerItem);
        OrrinUtils.SetMiniIconCard(cardIcon, cardInfo.CardIcon);
        UIManager.Instance.GetIconClass(cardClass, cardInfo.UnitClass);
        UIManager.Instance.GetNormalCardFrame(cardFrame, cardInfo.CardRarity);
        UIManager.Instance.GetNormalCardMask(cardBackground, cardInfo.CardRarity);
        cardName.SetActive(unlockChapter >= 0);
        // An unlockChapter of -1 hides the lock and reads "Not found"; 3 shows it and ends the
        // text with 3.
        unlockLevel.Text = unlockChapter < 0 ? "Not found" : TextPopupHelper.chapter + unlockChapter;
    }

    public void OnCardButtonClicked() => OpenUnitInfo();
}
