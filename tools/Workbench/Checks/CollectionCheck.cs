/*
 * Checks chests first and upgrades second. Item chests carry their own pack, while card chests
 * take one from each chapter's record; both kinds go through CheckPack, with different weights.
 * CheckUpgrades and CheckTutorialUpgrade ask the game's own helpers for costs and rewards instead
 * of reading the tables, so they test what a player would really be charged and given.
 */
namespace Brindlecap.Workbench;

/// <summary>Chests can be rolled, cards can be upgraded, and the tutorial's chest pays for the tutorial's upgrade.</summary>
sealed class CollectionCheck : RewardCheck
{
    /// <summary>
    /// Serves both as the number of packs in a chapter's record and as the id of the first item
    /// chest: ids 0 to 2 are card chests.
    /// </summary>
    const int CardChests = 3;
    const int CommonsInAnyChest = 5;

    protected override void Run()
    {
        foreach (var chest in Data.GetDatas<Chest>())
        {
            var (where, pack) = ($"Data/Chest[{chest.Id}]", chest.chestPack);
            Require(chest.isItemChest == (chest.Id >= CardChests), $"{where}.isItemChest", "must be set from chest 3 on");
            // A card chest's own pack is passed over here, because its contents are checked
            // chapter by chapter below.
            if (chest.isItemChest)
                CheckPack(pack, $"{where}.chestPack", chest.Id, epicWeight: 1, legendWeight: 1);
        }

        var (chapters, chests) = (Data.GetDataCount<ChapterData>(), Data.GetDataCount<ChapterChest>());
        Require(chests == chapters, "Data/ChapterChest", $"needs one record a chapter: {chests} for {chapters} chapters");
        foreach (var chapter in Data.GetDatas<ChapterChest>())
        {
            var where = $"Data/ChapterChest[{chapter.Id}].chestPacks";
            Require(chapter.chestPacks.Length == CardChests, where, "needs one pack for each card chest");
            // The position of a pack is the id of the chest it belongs to, and CheckPack holds the
            // pack's chestId to it.
            foreach (var (id, pack) in chapter.chestPacks.Index())
            {
                CheckPack(pack, $"{where}[{id}]", id, epicWeight: 2, legendWeight: 5);
                // Allows [0, 0] for no gold, or a lowest amount above 0; [0, 50] is refused.
                Require(pack.goldRange is [> 0, _] or [0, 0], $"{where}[{id}].goldRange", "from 0 it gives no gold at all");
            }
        }

        CheckUpgrades();
        CheckTutorialUpgrade();
    }

    void CheckPack(ChestPack pack, string where, int chestId, int epicWeight, int legendWeight)
    {
        // Goes through the public fields by reflection, so a new int[] field is held to the same
        // rule without a change here. Such a field must therefore be a range of exactly two
        // numbers.
        foreach (var field in typeof(ChestPack).GetFields())
        {
            if (field.GetValue(pack) is int[] range)
                Require(range is [>= 0 and var min, var max] && min <= max, $"{where}.{field.Name}", "must be [lowest, highest]");
        }

        // A roll gives anything from one copy up to its budget, so a higher minimum would make the odds view lie.
        Require(pack.epicRange[0] <= 1 && pack.legendRange[0] <= 1, where, "must start its epic and legendary ranges at 1");

        // Reserves room for the highest rolls. With epics up to 2 and legendaries up to 1, a
        // chapter pack needs 2 x 2 + 5 x 1 + 5 = 14 cards, and an item chest 2 + 1 + 5 = 8.
        var needed = epicWeight * pack.epicRange[^1] + legendWeight * pack.legendRange[^1] + CommonsInAnyChest;
        Require(pack.totalCard >= needed, $"{where}.totalCard", $"must be {needed} or more to leave room for commons");
        Require(pack.chestId == chestId, $"{where}.chestId", $"must be {chestId}");
    }

    void CheckUpgrades()
    {
        var rarities = Data.GetDatas<Card>().Where(card => card.IsUseRankingMode).Select(card => card.Rarity).Distinct();
        foreach (var rarity in rarities)
        {
            var where = $"Data/LevelUpgradedCard[{(int)rarity}]";
            Require((int)rarity < Data.GetDataCount<LevelUpgradedCard>(), where, $"{rarity} cards need a record");
            // Includes maxLevelUpCard itself, so the table needs an entry for that level too.
            for (var level = 0; level <= Data.gameConfig.maxLevelUpCard; level++)
            {
                // Passes zeros for what the player owns, since only the price matters here, not
                // whether it can be paid.
                var isPriced = GameHelpers.CheckCardUpgrade(rarity, level, 0, 0, 0).goldCost != GameHelpers.ImpossibleUpgradeCost;
                Require(isPriced, $"{where}.levelCardData[{level}]", "needs a cost and a number of copies");
            }
        }
    }

    // The player holds one copy of each card, and the free chest gives at least one more of some.
    void CheckTutorialUpgrade()
    {
        const string Where = "Data/LevelUpgradedCard[0].levelCardData[0]";
        // A fresh inventory shows the gold that a new player starts with.
        var startGold = new PlayerInventory().GetUserCurrency(CurrencyId.Gold);
        var upgrade = GameHelpers.CheckCardUpgrade(Rarity.Common, 0, startGold, 2, 0);
        Require(upgrade is { goldEnough: true, copiesEnough: true }, Where, "a new player with two copies must afford it");

        GameHelpers.GetNextRequiredLevel(0, 0, out var firstLevelUp);
        var stageExperience = GameHelpers.GetCampaignReward(0, 0, 0, 0)
            .Where(line => line.IsCurrency(CurrencyId.Experience)).Sum(line => line.number);
        // Stage and upgrade experience count together and must stay below the threshold: if it
        // were 20 and the stage gave 12, an upgrade giving 8 would fail.
        Require(stageExperience + upgrade.experience < firstLevelUp, Where, "its experience would end the tutorial early");
    }
}
