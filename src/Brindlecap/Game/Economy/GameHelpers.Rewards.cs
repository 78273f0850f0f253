using Brindlecap.Data;

namespace Brindlecap.Game;

// What battles, the battle pass and level-ups give, and the experience curve.
public static partial class GameHelpers
{
    const int FirstDailyWinDiamonds = 30;
    const int LaterDailyWinDiamonds = 45;
    const int DailyWinTickets = 5;
    const int PassGoldPerLevel = 100;
    const int MaxLevelUpDiamonds = 15;
    const int MaxLevelUpGold = 2500;
    const int LevelUpTickets = 5;
    const int LevelUpEnergy = 10;
    const float LevelUpRewardGrowth = 1.2f;
    const int FirstLevelExperience = 20;
    const int ExperienceStep = 50;
    const float ExperienceFactor = 1.57f;

    /// <summary>One line of a stage's reward at a difficulty. Rare keys are paid on Normal only.</summary>
    public static ItemPackData GetRewardCampaignByHardMode(
        HardMode mode, ItemClass itemClass, int itemId, int baseValue, Rarity rarity)
    {
        ItemPackData Scaled(float hard, float insane) => ItemPackData.OfCurrency(itemId, mode switch
        {
            HardMode.Hard => (int)(baseValue * hard),
            HardMode.Insane => (int)(baseValue * insane),
            _ => baseValue,
        });

        return (itemClass, itemId) switch
        {
            (ItemClass.Currency, CurrencyId.Gold) => Scaled(hard: 1.25f, insane: 5),
            (ItemClass.Currency, CurrencyId.Experience) => Scaled(hard: 1.25f, insane: 1.5f),
            (ItemClass.Item, ItemIds.EpicKey or ItemIds.LegendaryKey) when mode != HardMode.Normal =>
                new ItemPackData(ItemClass.Item, Rarity.Common, ItemIds.CommonKey, baseValue),
            _ => new ItemPackData(itemClass, rarity, itemId, baseValue),
        };
    }

    /// <summary>A preview of a stage's reward, with its wave points. Grants nothing.</summary>
    public static IEnumerable<ItemPackData> GetCampaignReward(int chapterID, int stageId, int hardMode, int totalWave) =>
        FindStage(chapterID, stageId) is { } stage
            ? StageReward(stage, hardMode).Append(ItemPackData.OfCurrency(CurrencyId.WavePoints, totalWave))
            : [];

    /// <summary>Grants a stage's reward and, on Normal, unlocks its cards.</summary>
    public static IEnumerable<ItemPackData> GetCampaignReward(
        DateTime currentTime, PlayerInventory inventory, PlayerDeck deck, PlayerQuest quest, PlayerProfile profile,
        PlayerBattle battle, int chapterID, int stageId, int hardMode)
    {
        if (FindStage(chapterID, stageId) is not { } stage)
            yield break;

        // Past the first chapter a card is only unlocked; its copies come from chests and the shop.
        var unlocks = (hardMode == (int)HardMode.Normal ? stage.unlockCards : [])
            .Where(id => !inventory.CardUnlocked(id))
            .Select(id => CardPack(GameData.GetData<Card>(id), chapterID == 0 ? 1 : 0));
        var reward = StageReward(stage, hardMode).Concat(unlocks);
        foreach (var pack in Grant(currentTime, inventory, deck, quest, reward, "campaign_reward"))
            yield return pack;

        UpdateQuestValue(quest, QuestValueType.ClearStage, 1);
        CheckPlayerEXP(profile, battle, inventory, quest);
    }

    /// <summary>A preview of the daily challenge's reward after <paramref name="winTime"/> earlier wins today.</summary>
    public static IEnumerable<ItemPackData> GetDailyChallengeReward(int winTime, int totalWave)
    {
        yield return ItemPackData.OfCurrency(CurrencyId.Diamond, winTime == 0 ? FirstDailyWinDiamonds : LaterDailyWinDiamonds);
        yield return ItemPackData.OfCurrency(CurrencyId.RerollTicket, DailyWinTickets);
        yield return new ItemPackData(ItemClass.Item, Rarity.Common, ItemIds.CommonKey, 1);
        if (totalWave > 0)
            yield return ItemPackData.OfCurrency(CurrencyId.WavePoints, totalWave);
    }

    /// <summary>Grants the reward of the daily win that has just been counted.</summary>
    public static IEnumerable<ItemPackData> GetDailyChallengeReward(
        DateTime currentTime, PlayerInventory inventory, PlayerDeck deck, PlayerQuest quest,
        DailyChallengeModeData dailyChallengeModeData)
    {
        var reward = GetDailyChallengeReward(dailyChallengeModeData.WinCount - 1, 0);
        return Grant(currentTime, inventory, deck, quest, reward, "daily_challenge_reward");
    }

    /// <summary>A tier's reward. A gold line is a multiplier that grows with the player's level.</summary>
    public static ItemPackData GetBattlePassReward(ItemPack itemPack, int playerLevel) =>
        itemPack.ToData().IsCurrency(CurrencyId.Gold)
            ? ItemPackData.OfCurrency(CurrencyId.Gold, itemPack.number * (playerLevel + 1) * PassGoldPerLevel)
            : itemPack.ToData();

    public static IEnumerable<ItemPackData> GetLevelUpReward(int level)
    {
        int Grown(int start, int max) => Math.Min((int)(start * level * LevelUpRewardGrowth + start), max);
        return
        [
            ItemPackData.OfCurrency(CurrencyId.Diamond, Grown(2, MaxLevelUpDiamonds)),
            ItemPackData.OfCurrency(CurrencyId.Gold, Grown(100, MaxLevelUpGold)),
            ItemPackData.OfCurrency(CurrencyId.RerollTicket, LevelUpTickets),
            ItemPackData.OfCurrency(CurrencyId.Energy, LevelUpEnergy),
        ];
    }

    public static List<ItemPackData> ClaimLevelUpReward(
        DateTime currentTime, int level, PlayerInventory inventory, PlayerDeck deck, PlayerQuest quest) =>
        [.. GetRewards(currentTime, inventory, deck, quest, GetLevelUpReward(level), "claim_levelup_reward")];

    /// <summary>The total experience that ends a level. It is steeper for a player whose level outruns the campaign.</summary>
    public static void GetNextRequiredLevel(int playerLevel, int totalCampaign, out int requireNumber)
    {
        float experience = FirstLevelExperience;
        for (var level = 1; level <= playerLevel; level++)
            experience += level * ExperienceStep * ExperienceFactor;
        var factor = totalCampaign > 0 ? Math.Max(1, playerLevel / (totalCampaign * 2f)) : 1;
        requireNumber = playerLevel < 0 ? 0 : (int)(experience * factor);
    }

    /// <summary>Raises the player's level by one at most. Experience is not used up.</summary>
    public static void CheckPlayerEXP(PlayerProfile profile, PlayerBattle battle, PlayerInventory inventory, PlayerQuest quest)
    {
        GetNextRequiredLevel(profile.Level, GetStageIndex(battle), out var required);
        if (profile.CheckLevelUp(inventory.GetCurrencyValue(CurrencyId.Experience), required))
            UpdateQuestValue(quest, QuestValueType.PlayerUpgradeLevel, profile.Level + 1);
    }

    static StageData? FindStage(int chapterID, int stageId) =>
        GameData.GetData<ChapterData>(chapterID).StageDatas.ElementAtOrDefault(stageId);

    static IEnumerable<ItemPackData> StageReward(StageData stage, int hardMode) => stage.itemPacks.Select(line =>
        GetRewardCampaignByHardMode((HardMode)hardMode, line.itemClass, line.itemId, line.number, line.itemRarity));
}
