/*
 * Shows a hero card large and animates its copies bar, either for a gain (LoadAsync) or for an
 * upgrade (UpgradeItemLoadAsync). Load must come before LoadAsync, which reads the card kept in
 * cardInfo. Hiding the tile cancels the gain and the pause before the new level appears.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>The large tile of a hero card, which plays a gain of copies or an upgrade on its copies bar.</summary>
public sealed partial class UICardUnitPack : UIRevealPack
{
    const string levelText = "Level ";
    const float LevelChangeDelay = 0.6f;

    Label cardLevel = null!;
    Image cardClassIcon = null!;
    Label cardMeat = null!;
    UICardProgress uICardProgress = null!;
    CardInfo cardInfo;

    public override void Load(ItemPackData pack)
    {
        itemPack = pack;
        DrawCard(OwnedCard(pack.itemId));
        DrawCount(pack.number);
        uICardProgress.SetActive(false);
    }

    public override Task LoadAsync(ItemPackData oldItempack, ItemPackData newItempack)
    {
        // A gain leaves the level unchanged, so the same need serves both ends of the bar. The end
        // value is the card's own CardRemain, not a sum of the two packs.
        var needed = CopiesNeeded(cardInfo.CardLevelUpgraded);
        uICardProgress.SetActive(true);
        uICardProgress.IsMaxLevel = GameHelpers.IsMaxLevelCard(cardInfo.CardLevelUpgraded);
        return uICardProgress.LoadAsync(oldItempack.number, needed, cardInfo.CardRemain, needed, cancellationTokenSource);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public override async Task UpgradeItemLoadAsync(int levelCard, ItemPackData oldItempack, ItemPackData newItempack)
    {
        // Taken before the first await, because enabling the tile again replaces the source in the
        // field.
        var token = cancellationTokenSource.Token;
        // Draws the level before the upgrade, whatever the owned record holds. With levelCard 3
        // the bar moves from the need of level 3 to that of level 4, and then the text changes to
        // 4.
        DrawCard(OwnedCard(oldItempack.itemId) with { CardLevelUpgraded = levelCard });
        uICardProgress.IsMaxLevel = GameHelpers.IsMaxLevelCard(levelCard + 1);
        await uICardProgress.RevertLoadProgressAsync(
            oldItempack.number, CopiesNeeded(levelCard), newItempack.number, CopiesNeeded(levelCard + 1));
        await Wait.Seconds(LevelChangeDelay, token);
        OrrinUtils.SetLevelText(cardLevel, levelText, levelCard + 1);
        _ = cardLevel.Node.PunchScale(new(0.5f), 0.3f, vibrato: 1);
    }

    /// <summary>
    /// Uses the rarity in cardInfo, so DrawCard must have run. Only the needed part of the result
    /// is read.
    /// </summary>
    int CopiesNeeded(int level) => GameHelpers.CheckFragmentCardUpgrade(cardInfo.CardRarity, level, 0).needed;

    void DrawCard(CardInfo card)
    {
        cardInfo = card;
        OrrinUtils.SetFullIconCard(itemIcon, card.CardIcon);
        DrawLargeFrame(card.CardRarity);
        UIManager.Instance.GetIconClass(cardClassIcon, card.UnitClass);
        itemName.Text = card.Name;
        cardMeat.Text = TextPopupHelper.meatIcon + card.MeatCost;
        OrrinUtils.SetLevelText(cardLevel, levelText, card.CardLevelUpgraded);
    }
}
