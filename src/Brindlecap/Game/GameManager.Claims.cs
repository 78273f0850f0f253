/*
 * Hands out what the player has earned from battles, levels, idle time, the battle pass and
 * quests. A claim works on the live records behind this class's properties: it marks the reward
 * there as taken, has GameHelpers add the lines to the player's holdings, and saves through
 * SaveHoldings before a result or callback goes out. Battle rewards meet in GrantIfWaiting and
 * quest rewards in GrantQuestLines. Both walk their sequence once, before the save, because
 * walking it is what grants or collects.
 */
using Brindlecap.Data;

namespace Brindlecap.Game;

// Rewards that wait to be claimed. Each is granted in full before a callback sees it, however often that walks it.
public sealed partial class GameManager
{
    /// <summary>Grants the reward of the battle last won if it waits, and the claim of a result that was left.</summary>
    public (bool granted, IEnumerable<ItemPackData> packs, IEnumerable<ItemPackData> cards) CheckBattleReward()
    {
        var unclaimed = GrantUnclaimedBattleReward();
        var (granted, packs, cards) = CheckStageReward();
        // Lines of the claim that was left all go in with the packs, whatever their class; only
        // those from CheckStageReward have been split into packs and cards.
        return (granted || unclaimed.Count > 0, [.. unclaimed, .. packs], cards);
    }

    (bool granted, IEnumerable<ItemPackData> packs, IEnumerable<ItemPackData> cards) CheckStageReward()
    {
        if (GameMode == GameMode.DailyChallenge)
            return CheckDailyChallengeReward();
        // In any other mode the waiting flags are neither read nor cleared, so a reward left by a
        // campaign or daily battle goes on waiting.
        if (GameMode is not (GameMode.Campaign or GameMode.Tutorial))
            return (false, [], []);

        // A restart forgets the mode, and the next daily run would overwrite a daily reward left waiting.
        var (campaign, daily) = (CheckCampaignBattleReward(), CheckDailyChallengeReward());
        return (campaign.granted || daily.granted, [.. campaign.packs, .. daily.packs], campaign.cards);
    }

    public (bool granted, IEnumerable<ItemPackData> packs, IEnumerable<ItemPackData> cards) CheckCampaignBattleReward()
    {
        var campaign = Battles.campaignModeData;
        var (stage, mode) = (campaign.GetStageInfo(), (int)campaign.RewardMode);
        // The flag is passed by reference so that clearing it changes the battle record itself,
        // which GrantIfWaiting then saves.
        return GrantIfWaiting(ref campaign.GetReward, GameHelpers.GetCampaignReward(
            GetCurrentUTC(), Inventory, Deck, Quests, Profile, Battles, stage.ChapterId, stage.StageId, mode));
    }

    public (bool granted, IEnumerable<ItemPackData> packs, IEnumerable<ItemPackData> cards) CheckDailyChallengeReward()
    {
        var daily = Battles.dailyChallengeModeData;
        return GrantIfWaiting(
            ref daily.GetReward, GameHelpers.GetDailyChallengeReward(GetCurrentUTC(), Inventory, Deck, Quests, daily));
    }

    /// <summary>Grants the plain claim of a battle whose result was closed before the claim was made.</summary>
    public List<ItemPackData> GrantUnclaimedBattleReward()
    {
        var (rewards, passPoints) = Battles.TakeUnclaimed();
        // Points alone are enough to go on: with no lines and 30 points, the profile still gains
        // 30 and is saved.
        if (rewards.Count == 0 && passPoints == 0)
            return [];
        Profile.battlePassData.battlePassMine += passPoints;
        // ToList walks the grant to its end here, so that the save below stores records that
        // already hold these lines.
        var granted = GameHelpers.GetRewards(GetCurrentUTC(), Inventory, Deck, Quests, rewards, "end_battle_reward").ToList();
        SaveHoldings(nameof(PlayerBattle), nameof(PlayerProfile));
        return granted;
    }

    /// <summary>Grants the reward of the player's present level; the caller knows whether it was just reached.</summary>
    public void ClaimLevelUpReward(Action<IEnumerable<ItemPackData>>? action)
    {
        var granted = GameHelpers.ClaimLevelUpReward(GetCurrentUTC(), Profile.Level, Inventory, Deck, Quests);
        // Nothing here compares levelRewarded with the level first, so a caller must do that
        // before it calls, or the same level is granted again.
        Profile.levelRewarded = Profile.Level;
        SaveHoldings(nameof(PlayerProfile));
        action?.Invoke(granted);
    }

    public void ClaimAFKReward(
        bool isQuickClaim, Action<IEnumerable<ItemPackData>>? actionComplete, Action? close, Action<string>? error)
    {
        if (isQuickClaim)
            ShowRewardAd("claim_afk_reward", Claim, close, error);
        else
            Claim();

        // Runs at once for a plain claim, but only as the advert's callback for a quick one. The
        // time and the idle record are therefore read inside it, when the claim is really made.
        void Claim()
        {
            var (now, idle) = (GetCurrentUTC(), GetPlayerData<PlayerAFKReward>());
            // The grant is worked out from the idle record, so it comes before the record is
            // marked as claimed. A plain claim marks it with the same time that the grant used,
            // which leaves no gap between the two.
            var granted = GameHelpers.ClaimAFKReward(now, Profile, Battles, Inventory, Deck, Quests, idle, isQuickClaim);
            if (isQuickClaim)
                idle.QuickClaim();
            else
                idle.Claim(now);
            SaveHoldings(nameof(PlayerProfile), nameof(PlayerAFKReward));
            actionComplete?.Invoke(granted);
        }
    }

    public void ClaimBattlePass(bool isVip, int level, Action<ItemPackData>? actionComplete, Action<string>? error)
    {
        var pass = Profile.battlePassData;
        // Each track keeps its own list of claimed levels, so level 3 can be claimed once as
        // normal and once as VIP.
        var claimed = isVip ? pass.battlePassIds : pass.normalIds;
        // The level is a position in the table, counted from zero. One that is negative or past
        // the end gives null and is refused below, where the null test has to stay first.
        var tier = DataCenter.Instance.GetDatas<BattlePass>().ElementAtOrDefault(level);
        if (tier is null || tier.requireNumber > pass.battlePassMine || claimed.Contains(level) || (isVip && !pass.isVip))
        {
            error?.Invoke(ErrorText);
            return;
        }

        // This is the profile's own list, so adding to it is what blocks a second claim once the
        // profile is saved.
        claimed.Add(level);
        var line = GameHelpers.GetBattlePassReward(isVip ? tier.itemPackVip : tier.itemPack, Profile.Level);
        GameHelpers.AddPlayerInventory(GetCurrentUTC(), Inventory, Deck, Quests, line, "claim_battle_pass");
        SaveHoldings(nameof(PlayerProfile));
        actionComplete?.Invoke(line);
    }

    /// <summary>
    /// Collects one level of a quest, or every level reached of the daily points quest. A level that has been
    /// collected already gives nothing.
    /// </summary>
    public void CollectQuestReward(QuestReward questReward, Action<IEnumerable<ItemPackData>>? action)
    {
        // The order of the cases matters. Daily points come first because they ignore the level
        // asked for and take each one reached. Otherwise levelRewardReceived is the lowest level
        // still open: at 2, a request for level 0 or 1 gets an empty list. A quest without a row
        // never calls the action.
        if (Quests.GetPlayerQuestData(questReward.questId, questReward.questType) is not { } row)
            SaveHoldings();
        else if (IsDailyPoints(row))
            GrantQuestLines(CollectReachedLevels(row), action);
        else if (row.ActiveType == ActiveType.Done || questReward.questLevel < row.levelRewardReceived)
            action?.Invoke([]);
        else
            GrantQuestLines([CollectLevel(row, questReward.questLevel)], action);
    }

    /// <summary>Collects every level reached in a list of quests. The daily points quest is collected by itself.</summary>
    public void CollectQuestRewards(QuestType questType, Action<IEnumerable<ItemPackData>>? action)
    {
        var rows = Quests.PlayerQuestDatas.Where(row => row.QuestType == questType && !IsDailyPoints(row));
        // Nothing is collected yet: each level is marked only when its line is pulled during the
        // walk in GrantQuestLines.
        GrantQuestLines(rows.SelectMany(CollectReachedLevels), action);
    }

    static bool IsDailyPoints(PlayerQuestData row) =>
        row is { QuestType: QuestType.Daily, QuestValueType: QuestValueType.CollectDailyMine };

    (bool, IEnumerable<ItemPackData>, IEnumerable<ItemPackData>) GrantIfWaiting(
        ref bool isWaiting, IEnumerable<ItemPackData> reward)
    {
        // The flag is copied before it is cleared, and the reward is walked only if it was set.
        // Callers must therefore pass a sequence that grants on being walked, not one that has
        // already granted. The lookup holds the lines in memory, and a side without lines reads as
        // empty.
        var granted = isWaiting;
        isWaiting = false;
        var linesByIsCard = (granted ? reward : []).ToLookup(line => line.itemClass == ItemClass.Card);
        SaveHoldings(nameof(PlayerBattle), nameof(PlayerProfile));
        return (granted, linesByIsCard[false], linesByIsCard[true]);
    }

    IEnumerable<ItemPackData> CollectReachedLevels(PlayerQuestData row)
    {
        var targets = GameHelpers.GetGoal(row.QuestId, row.QuestType).requireNumber;
        // With targets of 20, 40 and 60 and a value of 45, levels 0 and 1 are returned and the
        // loop stops at 60. It ends only because CollectLevel moves the row on, so that must
        // happen before the next test. The length test guards the index.
        while (row.ActiveType != ActiveType.Done && row.levelRewardReceived < targets.Length
            && targets[row.levelRewardReceived] <= row.QuestValue)
        {
            yield return CollectLevel(row, row.levelRewardReceived);
        }
    }

    /// <summary>Marks a level as collected and returns its reward, not yet granted.</summary>
    ItemPackData CollectLevel(PlayerQuestData row, int level)
    {
        if (row.QuestType == QuestType.Achivement)
        {
            row.ReceivedReward(level);
            return DataCenter.Instance.GetData<Achievement>(row.QuestId).GetRewardData(level);
        }

        var quest = DataCenter.Instance.GetData<Quest>(row.QuestId);
        if (IsDailyPoints(row))
        {
            // Returning here keeps the daily points quest from counting as a completed daily task,
            // which the path below does for other daily quests.
            row.ReceivedReward(level);
            return quest.GetReward(level, Profile.Level, Battles.campaignModeData.stageInfos.Count);
        }

        // A level beyond the end of extraMine brings the default value instead of failing.
        Quests.CollectQuestReward(row, row.QuestType, level, quest.extraMine.ElementAtOrDefault(level));
        if (row.QuestType == QuestType.Daily)
            GameHelpers.UpdateQuestValue(Quests, QuestValueType.CompleteDailyTask, 1);
        return quest.GetReward(level, Profile.Level, 0);
    }

    void GrantQuestLines(IEnumerable<ItemPackData> lines, Action<IEnumerable<ItemPackData>>? action)
    {
        // The walk both marks the quest levels and grants their lines, so one save stores the two
        // together. An empty sequence still saves and calls the action with an empty list.
        var granted = GameHelpers.GetRewards(GetCurrentUTC(), Inventory, Deck, Quests, lines, "collect_quest_reward").ToList();
        SaveHoldings();
        action?.Invoke(granted);
    }
}
