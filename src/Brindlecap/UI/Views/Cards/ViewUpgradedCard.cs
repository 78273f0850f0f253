/*
 * Sends the upgrade of the card in Hub.SelectedId and plays the celebration once the answer is
 * good. OnOpen notes the level and count, blocks taps and fills the stats before it asks. A
 * refusal or an error closes the view and shows a hint instead.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>Upgrades the selected card, and makes a show of it.</summary>
public sealed partial class ViewUpgradedCard : PopupView
{
    Animator animator = null!;
    UIItemPack cardPack = null!;
    Node blockPanel = null!;
    Node continuedText = null!;
    UIStat[] uIStatInfos = [];

    /// <summary>
    /// A bonus counts only if it covers both the card's class and its meat cost.
    /// </summary>
    public static bool CheckValidBuff(StatModifier modifier, int unitClass, int unitMeatCost) =>
        modifier.UnitType.Contains(unitClass) && modifier.MeatType.Contains(unitMeatCost);

    /// <summary>Shows each stat at a level and at the next, with the class bonuses of the deck.</summary>
    public void LoadStat(int level, Card card)
    {
        // A lookup yields an empty sequence for a stat without bonuses, so the rows below need no
        // check for a missing key.
        var bonuses = StatHelper.GetStatModifiers(Player.Deck.Deck.itemIds)
            .Where(modifier => CheckValidBuff(modifier, (int)card.UnitClass, (int)card.MeatCost))
            .ToLookup(modifier => modifier.StatId);
        foreach (var (row, stat) in uIStatInfos.Zip(card.StatDatas))
        {
            // Called with the level before the upgrade: a card at level 4 shows 4 against 5.
            row.LoadUpgraded(
                UIStatInfo.Modified(stat, level, bonuses[stat.StatId]),
                UIStatInfo.Modified(stat, level + 1, bonuses[stat.StatId]));
        }
    }

    protected override void OnOpen()
    {
        var card = DataCenter.Instance.GetData<Card>(Hub.SelectedId);
        var entry = Player.Inventory.GetCard(card.Id);
        var level = entry.ItemLevel;
        // Taken before the request, because OnAnswered reads entry.ItemCount again for the count
        // after the upgrade.
        var before = new ItemPackData(ItemClass.Card, card.Rarity, card.Id, entry.ItemCount);
        continuedText.SetActive(false);
        blockPanel.SetActive(true);
        // Runs before the answer is known, so the figures are in place when the animation starts.
        LoadStat(level, card);

        Game.UpgradeCard(card.Id, OnAnswered, Fail);

        void OnAnswered(bool isUpgraded)
        {
            // The level passed on is the one noted before the request, not the new one.
            if (isUpgraded)
                PlayingUpgradeCard(level, before, before with { number = entry.ItemCount }).Forget();
            else
                Fail(GameManager.ErrorText);
        }
    }

    protected override void OnClosed() => AnnounceClose();

    void Fail(string message)
    {
        Close();
        Hub.OpenHintPanel(message);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task PlayingUpgradeCard(int levelCard, ItemPackData before, ItemPackData after)
    {
        AudioManager.Instance.PlaySound(SoundUIType.ViewUpgradeCard);
        animator.Play(AnimationExtension.ActiveName);
        await cardPack.UpgradeItemLoadAsync(levelCard, before, after);
        // Taps stay blocked until the card's animation has ended and one more second has passed.
        // Lifetime is passed so that the wait can be cancelled.
        await Wait.Seconds(1, Lifetime);
        blockPanel.SetActive(false);
        continuedText.SetActive(true);
    }
}
