/*
 * Shows a hero card on sale. Load draws everything from the pack and remembers the card; ReLoad
 * needs that earlier Load and refreshes only the progress.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>A hero card on sale, with the player's progress towards its next level.</summary>
public sealed partial class UIShopCard : UIItemPack
{
    UICardInfo uICardInfo = null!;
    UICardProgress uICardProgress = null!;
    CardInfo cardInfo;

    public override void Load(ItemPack pack)
    {
        cardInfo = OwnedCard(pack.itemId);
        uICardInfo.Load(cardInfo);
        uICardInfo.LoadMiniInfo();
        DrawCount(pack.number);
        DrawProgress();
    }

    public override void ReLoad()
    {
        var owned = Player.Inventory.GetCard(cardInfo.CardId);
        // Only the level and the copies are replaced, since the card itself stays the same.
        cardInfo = cardInfo with { CardLevelUpgraded = owned.ItemLevel, CardRemain = owned.ItemCount };
        DrawProgress();
    }

    void DrawProgress()
    {
        // The first value of the pair is ignored, because the bar needs only the number of copies
        // required.
        var (_, needed) =
            GameHelpers.CheckFragmentCardUpgrade(cardInfo.CardRarity, cardInfo.CardLevelUpgraded, cardInfo.CardRemain);
        uICardProgress.IsMaxLevel = GameHelpers.IsMaxLevelCard(cardInfo.CardLevelUpgraded);
        uICardProgress.Load(cardInfo.CardRemain, needed, 0);
    }
}
