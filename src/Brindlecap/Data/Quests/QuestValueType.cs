/*
 * Lists the actions that a BaseQuest can name in its questValueType; values follow declaration
 * order, so inserting a member renumbers those after it.
 */
namespace Brindlecap.Data;

/// <summary>The action that a quest counts.</summary>
public enum QuestValueType
{
    StartStageBattle,
    StartDailyChallenge,
    ClearStage,
    CraftingEquipment,
    UpgradeEquipmentLevel,
    Login,
    RarityUnitUpgradeLevel,
    SpendCurrency,
    PlayerUpgradeLevel,
    ObtainUnit,
    OpenChest,
    CompleteDailyTask,
    BuyItemShop,
    UpgradeUnitCount,
    UpgradeEquipmentCount,
    ClassUnitUpgradeLevel,
    RarityObtainUnit,
    RarityOpenChest,
    CollectDailyMine,
}
