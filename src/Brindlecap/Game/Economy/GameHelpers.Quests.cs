/*
 * Moves the progress rows of a player's quests and achievements. The UpdateQuestValue overloads
 * differ in the filter they hand to CountQuests, which looks up the goal behind a row and changes
 * matching rows in place. Saving is left to the caller.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Game;

// The only way in which the economy moves quest progress. Rows go on counting after their target is reached.
public static partial class GameHelpers
{
    /// <summary>
    /// Goal flags are not consulted, so rows limited to a rarity, class or currency move too.
    /// </summary>
    public static void UpdateQuestValue(PlayerQuest playerQuest, QuestValueType questValueType, int value) =>
        CountQuests(playerQuest, questValueType, value, _ => true);

    /// <summary>
    /// A missing goal, or one without the flag, never matches, even when its rarity is equal.
    /// </summary>
    public static void UpdateQuestValue(PlayerQuest playerQuest, QuestValueType questValueType, int value, Rarity rarity) =>
        CountQuests(playerQuest, questValueType, value, goal => goal is { applyUnitRariry: true } && goal.rarity == rarity);

    public static void UpdateQuestValue(PlayerQuest playerQuest, QuestValueType questValueType, int value, UnitClass unitClass) =>
        CountQuests(playerQuest, questValueType, value, goal => goal is { applyUnitClass: true } && goal.unitClass == unitClass);

    public static void UpdateQuestValue(PlayerQuest playerQuest, QuestValueType questValueType, int value, int currency) =>
        CountQuests(playerQuest, questValueType, value, goal => goal is { applyCurrency: true } && goal.currencyId == currency,
            alwaysAdds: true);

    /// <summary>The quest or achievement that a progress row belongs to.</summary>
    public static BaseQuest GetGoal(int questId, QuestType questType) =>
        questType == QuestType.Achivement ? GameData.GetData<Achievement>(questId) : GameData.GetData<Quest>(questId);

    static void CountQuests(
        PlayerQuest playerQuest, QuestValueType type, int value, Func<BaseQuest?, bool> applies, bool alwaysAdds = false)
    {
        foreach (var row in playerQuest.PlayerQuestDatas)
        {
            // A row at 3 given 5 becomes 5 for ObtainUnit, but 8 for ClearStage.
            if (row.QuestValueType == type && applies(GetGoal(row.QuestId, row.QuestType)))
                row.QuestValue = IsLevelLike(type) && !alwaysAdds ? value : DataUtils.AddClamped(row.QuestValue, value);
        }
    }

    /// <summary>
    /// Callers pass totals for these types, as UpdateCard does with the held count; adding them
    /// would count earlier progress twice.
    /// </summary>
    static bool IsLevelLike(QuestValueType type) => type is QuestValueType.UpgradeEquipmentLevel
        or QuestValueType.RarityUnitUpgradeLevel or QuestValueType.ClassUnitUpgradeLevel or QuestValueType.PlayerUpgradeLevel
        or QuestValueType.ObtainUnit or QuestValueType.RarityObtainUnit;
}
