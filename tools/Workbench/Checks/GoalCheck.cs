/*
 * Puts quests and achievements in one list, so that CheckGoal applies the same rules to both and
 * tells them apart only where the tables differ. Run then looks at the lists as a new player sees
 * them: enough goals of each type, and enough daily points to fill the points bar. The battle pass
 * comes last, with both rewards of each tier going through CheckTierReward.
 */
namespace Brindlecap.Workbench;

/// <summary>Quests and achievements can be counted and paid, and so can the tiers of the battle pass.</summary>
sealed class GoalCheck : RewardCheck
{
    const int PointsBarChests = 5;
    const int RowsPerTab = 5;
    const int MaxWeeklyLogins = 6;
    const int MaxPassGoldMultiplier = 10;

    protected override void Run()
    {
        var (quests, achievements) = (Data.GetDatas<Quest>(), Data.GetDatas<Achievement>());
        BaseQuest[] goals = [.. quests, .. achievements];
        foreach (var goal in goals)
            CheckGoal(goal, $"Data/{goal.GetType().Name}[{goal.Id}]");

        foreach (var list in Enum.GetValues<QuestType>())
        {
            // Counts only goals open from level 0, because goals that unlock later would not fill
            // a new player's list.
            var listed = goals.Count(goal => goal.questType == list && goal is { isAvailable: true, unlockLevel: 0 });
            Require(listed >= RowsPerTab, "Data/Quest", $"a new player needs {RowsPerTab} goals of type {list}");
        }

        // The points quest is found by position, so it must stay the first record of the table.
        var bar = quests[0];
        var isBar = bar is { questType: QuestType.Daily, questValueType: QuestValueType.CollectDailyMine };
        Require(isBar && bar.requireNumber.Length == PointsBarChests, "Data/Quest[0]", "must be the points quest, of 5 levels");
        // Adds the points of all levels of the daily quests open from the start. If they give 90
        // and the bar's last level asks for 100, the last chest is out of reach.
        var points = quests.Where(quest => quest is { questType: QuestType.Daily, unlockLevel: 0 }).Sum(q => q.extraMine.Sum());
        Require(points >= bar.requireNumber[^1], "Data/Quest[0].requireNumber", $"a new player can earn only {points} points");

        Require(Data.GetDataCount<BattlePass>() > 0, "Data/BattlePass", "has no tier");
        foreach (var tier in Data.GetDatas<BattlePass>())
        {
            CheckTierReward(tier.itemPack, $"Data/BattlePass[{tier.Id}].itemPack");
            CheckTierReward(tier.itemPackVip, $"Data/BattlePass[{tier.Id}].itemPackVip");
        }
    }

    /// <summary>
    /// Tells whether progress can reach the goal. Equipment goals never can, and goals about a
    /// currency, rarity or class need the matching filter switched on. A weekly login goal may ask
    /// for 6 at most; types not listed pass.
    /// </summary>
    static bool IsCounted(BaseQuest goal) => goal.questValueType switch
    {
        QuestValueType.CraftingEquipment or QuestValueType.UpgradeEquipmentLevel or QuestValueType.UpgradeEquipmentCount => false,
        QuestValueType.SpendCurrency => goal.applyCurrency,
        QuestValueType.RarityUnitUpgradeLevel or QuestValueType.RarityObtainUnit or QuestValueType.RarityOpenChest =>
            goal.applyUnitRariry,
        QuestValueType.ClassUnitUpgradeLevel => goal.applyUnitClass,
        QuestValueType.Login => goal.questType != QuestType.Weekly || goal.requireNumber.Max() <= MaxWeeklyLogins,
        _ => true,
    };

    void CheckGoal(BaseQuest goal, string where)
    {
        var targets = goal.requireNumber;
        // Pairs each target with the one before, starting from 0: [5, 10, 20] gives (0, 5), (5,
        // 10), (10, 20) and passes, while [0, 5] and [5, 5] fail.
        Require(targets.Prepend(0).Zip(targets).All(step => step.First < step.Second), $"{where}.requireNumber", "must rise");
        Require(targets.Length == goal.itemPacks.Length, $"{where}.itemPacks", "needs one reward a level");
        RequireLines(goal.itemPacks, $"{where}.itemPacks");
        Require(IsCounted(goal), $"{where}.questValueType", "can never be reached with these filters and targets");
        // Works in both directions: an achievement must have the achievement type, and a quest
        // must not.
        Require(goal is Achievement == (goal.questType == QuestType.Achivement), $"{where}.questType", "is of the other table");
        Require(
            goal.GetDescription(0) != "" && goal is Achievement == goal.GetDescription(0).Contains("{0}"),
            $"{where}.Description",
            "an achievement's must hold {0}, and a quest's must be plain text");
    }

    void CheckTierReward(ItemPack line, string where)
    {
        RequireLine(line, where);
        // Gold alone has this limit, as its number is a multiplier: 10 already stands for 10 x 100
        // = 1000 gold a player level.
        if (line.ToData().IsCurrency(CurrencyId.Gold))
            Require(line.number <= MaxPassGoldMultiplier, where, "a gold number is multiplied by 100 a player level");
    }
}
