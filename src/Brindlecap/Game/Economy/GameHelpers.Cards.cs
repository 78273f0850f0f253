/*
 * Spends gold, copies and wild cards to raise a card's level, and swaps a card line from a chest
 * for another card against reroll tickets. The checks of cost and copies go through FindUpgrade,
 * which picks a row of the upgrade table by rarity and level. UpgradeCard writes to the player's
 * data only after CheckCardUpgrade has approved both gold and copies. GetCardReroll takes the fee,
 * then the old line, and grants the new one last. The filter and pack helpers at the end also
 * serve the chest rolls and the daily shop.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Game;

// Card upgrades, and the exchange of a chest's card for another.
public static partial class GameHelpers
{
    /// <summary>The cost and the copies shown for an upgrade that the table does not offer.</summary>
    public const int ImpossibleUpgradeCost = 999_999_999;
    public const int ImpossibleExchangeCost = 99_999_999;

    const int TicketsPerLegendaryCopy = 5;
    const int CommonCopiesPerTicket = 5;
    const int JustObtainedSeconds = 180;

    /// <summary>Raises a card by a level for gold and copies, with wild cards standing in for missing copies.</summary>
    public static bool UpgradeCard(
        DateTime currentTime, PlayerProfile profile, PlayerBattle battle, PlayerInventory inventory, PlayerDeck deck,
        PlayerQuest quest, int cardId)
    {
        var owned = inventory.GetCard(cardId);
        // This test and the one on gold and copies both come before the first write, so a refused
        // upgrade takes nothing.
        if (!inventory.CardUnlocked(cardId) || IsMaxLevelCard(owned.ItemLevel))
            return false;

        var card = GameData.GetData<Card>(cardId);
        var wildCards = inventory.GetWildCard(card.Rarity);
        var gold = inventory.GetCurrencyValue(CurrencyId.Gold);
        var upgrade = CheckCardUpgrade(card.Rarity, owned.ItemLevel, gold, owned.ItemCount, wildCards.ItemCount);
        if (!upgrade.goldEnough || !upgrade.copiesEnough)
            return false;

        // The card's own copies go first and wild cards fill the gap: for a need of 20 with 15
        // copies held, 15 copies and 5 wild cards are taken. The check above has shown that both
        // together suffice, so neither count drops below zero.
        var ownCopies = Math.Min(owned.ItemCount, upgrade.copiesNeeded);
        owned.ItemLevel++;
        owned.ItemCount -= ownCopies;
        wildCards.ItemCount -= upgrade.copiesNeeded - ownCopies;
        UpdatePlayerCurrency(currentTime, inventory, quest, CurrencyId.Gold, -upgrade.goldCost, "upgrade_card");
        UpdatePlayerCurrency(currentTime, inventory, quest, CurrencyId.Experience, upgrade.experience, "upgrade_card");
        // The deck slot stores a level of its own, which must follow the raise. A card outside the
        // deck has no slot, and then nothing is written.
        deck.Deck.itemIds.Find(slot => slot.itemId == cardId)?.level = owned.ItemLevel;

        CheckPlayerEXP(profile, battle, inventory, quest);
        UpdateQuestValue(quest, QuestValueType.UpgradeUnitCount, 1);
        // The stored level is already raised here, and quests are told one more than it: a card
        // going from 3 to 4 reports 5.
        UpdateQuestValue(quest, QuestValueType.RarityUnitUpgradeLevel, owned.ItemLevel + 1, card.Rarity);
        UpdateQuestValue(quest, QuestValueType.ClassUnitUpgradeLevel, owned.ItemLevel + 1, card.UnitClass);
        return true;
    }

    /// <summary>What the upgrade from a level takes and gives, and whether the player's means suffice.</summary>
    public static (bool goldEnough, bool copiesEnough, int goldCost, int copiesNeeded, int experience) CheckCardUpgrade(
        Rarity rarityType, int level, int currencyBalance, int currenRemain, int wildCard)
    {
        // A missing row fails this pattern just as a price or a copy count of 0 does, so a gap in
        // the table can never become a free upgrade.
        if (FindUpgrade(rarityType, level) is not { currencyData.value: > 0 and var cost, upgradeCardNumberRequire: > 0 } row)
            return (false, false, ImpossibleUpgradeCost, ImpossibleUpgradeCost, 0);
        var needed = row.upgradeCardNumberRequire;
        // The sum is made in long because two large int counts could overflow to a negative number
        // and refuse a player who has plenty.
        return (currencyBalance >= cost, (long)currenRemain + wildCard >= needed, cost, needed, row.upgradeCardExpReceived);
    }

    /// <summary>
    /// Counts the card's own copies only, where CheckCardUpgrade also lets wild cards fill in.
    /// </summary>
    public static (bool enough, int needed) CheckFragmentCardUpgrade(Rarity rarityType, int level, int currenRemain) =>
        Covers(currenRemain, FindUpgrade(rarityType, level)?.upgradeCardNumberRequire);

    public static (bool enough, int cost) CheckAffordableCard(Rarity rarityType, int level, int currenBalance) =>
        Covers(currenBalance, FindUpgrade(rarityType, level)?.currencyData.value);

    public static bool IsMaxLevelCard(int level) => level >= GameData.gameConfig.maxLevelUpCard;

    public static int GetCardLevel(int itemId) => GameData.GetCardStartLevel(itemId);

    /// <summary>A card's own price in meat.</summary>
    public static int GetBaseCardPrice(int cardId) => (int)GameData.GetData<Card>(cardId).MeatCost + 1;

    /// <summary>The reroll tickets that exchanging a chest's card line costs.</summary>
    public static int GetRerollCostChangeCard(ItemPackData itemPackData) => itemPackData.itemRarity switch
    {
        Rarity.Legendary => itemPackData.number * TicketsPerLegendaryCopy,
        Rarity.Epic => itemPackData.number,
        Rarity.Common => Math.Max(itemPackData.number / CommonCopiesPerTicket, 1),
        _ => ImpossibleExchangeCost,
    };

    /// <summary>Takes the fee and a chest's card line back, and grants as many copies of another card.</summary>
    public static ItemPackData GetCardReroll(
        DateTime currentTime, PlayerInventory inventory, PlayerDeck deck, PlayerQuest quest, ItemPackData cardPackData,
        Card resultCard)
    {
        // Three legendary copies cost 15 tickets and 12 common ones cost 2, as the division drops
        // the remainder; 4 common copies still cost 1.
        var fee = GetRerollCostChangeCard(cardPackData);
        UpdatePlayerCurrency(currentTime, inventory, quest, CurrencyId.RerollTicket, -fee, "reroll_card_chest");

        var owned = inventory.GetCard(cardPackData.itemId);
        // The whole entry may go only if nothing but this line made it: still new, at its starting
        // level, with exactly the line's copies, and recent. With 9 copies held and a line of 4,
        // the other branch runs and takes just the 4.
        var cameWithThisChest = owned.ItemState == ItemState.New
            && owned.ItemLevel == GetCardLevel(cardPackData.itemId)
            && owned.ItemCount == cardPackData.number
            && DataUtils.CompareTime(currentTime, owned.PurchaseDate) < JustObtainedSeconds;
        if (cameWithThisChest)
        {
            inventory.PlayerCards.Remove(owned);
            // The card is no longer held, so its deck slot is emptied too.
            deck.Deck.Replace(cardPackData.itemId, new ItemDeck(ItemDeck.Empty, 0));
        }
        else
        {
            var takenBack = cardPackData with { number = -cardPackData.number };
            AddPlayerInventory(currentTime, inventory, deck, quest, takenBack, "reroll_change_card");
        }

        var result = CardPack(resultCard, cardPackData.number);
        AddPlayerInventory(currentTime, inventory, deck, quest, result, "reroll_change_card");
        return result;
    }

    /// <summary>
    /// A null card fails the pattern as well, so filtering with this also drops ids that led to no
    /// card.
    /// </summary>
    static bool IsCollectible(Card card) => card is { isAvailable: true, IsUseRankingMode: true };

    static ItemPackData CardPack(Card card, int number) => new(ItemClass.Card, card.Rarity, card.Id, number);

    /// <summary>
    /// The level is a zero-based index: row 3 describes the step from level 3 to 4. A level outside
    /// the list gives the default instead of throwing.
    /// </summary>
    static LevelCardData? FindUpgrade(Rarity rarity, int level) =>
        GameData.GetData<LevelUpgradedCard>((int)rarity)?.levelCardData.ElementAtOrDefault(level);

    /// <summary>
    /// Comparing null with 0 is false, so a missing row counts as not covered. Holding 7 of 10
    /// gives (false, 10).
    /// </summary>
    static (bool, int) Covers(int held, int? needed) =>
        needed > 0 ? (held >= needed, needed.Value) : (false, ImpossibleUpgradeCost);
}
