using System.Reflection;

namespace Brindlecap.Workbench;

/// <summary>
/// Holds what the claims made between two states of the player's records paid to what the rules give for them. A claim is
/// known by the mark that it leaves in the records: a battle's claim or a stage's reward that goes, a quest level collected,
/// the idle reward collected or claimed for an advert, a tier of the pass, the reward of a level, a chest bought or
/// claimed. What each gives is worked out from the records as they stood before it, as its view showed them; where the
/// rules roll (the bonuses of the idle reward, a chest's contents) the most that they can roll counts. Energy is left out,
/// since the clock recharges it. A purchase of anything else is held by its price, not here: where one was made, nothing
/// is told.
/// </summary>
public static class Claims
{
    const int QuickClaimSeconds = 6 * 3600;
    const int QuickClaimBonuses = 6;
    const int MaxIdleLevel = 100;

    static readonly MethodInfo AdvertBonus = typeof(WaveMode).GetMethod("AdvertBonus", BindingFlags.NonPublic | BindingFlags.Instance)!;

    static DataCenter GameData => DataCenter.Instance;

    const string AdvertBonusKey = "advert bonus";

    /// <summary>
    /// The records, and what an advert would add to the claim of the battle on show: a battle's result may be claimed for
    /// an advert, which pays its bonus beside the claim.
    /// </summary>
    public static Dictionary<string, string> WithBattle(IReadOnlyDictionary<string, string> records)
    {
        var mode = SceneController.IsOnBattle ? Scenes.FindFirst<WaveMode>() : null;
        return new(records) { [AdvertBonusKey] = $"{(mode is null ? 0 : AdvertBonusOf(mode))}" };
    }

    /// <summary>Called as the mode's own claim calls it: a mode may add other than the run's extra reward.</summary>
    static int AdvertBonusOf(WaveMode mode) => (int)AdvertBonus.Invoke(mode, null)!;

    /// <summary>Empty when no claim was made, or none paid a currency beyond what the rules give.</summary>
    /// <param name="shown">The currencies that the view of the claim showed before the tap, told beside a fault.</param>
    /// <param name="made">Told of each claim that was made and judged.</param>
    public static string Overpaid(
        IReadOnlyDictionary<string, string> before, IReadOnlyDictionary<string, string> after,
        IReadOnlyDictionary<int, int>? shown = null, Action<string>? made = null)
    {
        var (was, now) = (new Records(before), new Records(after));
        Dictionary<int, int> allowed = [];
        List<string> claims = [];
        if (!Add(was, now, allowed, claims))
            return "";
        claims.Distinct().ToList().ForEach(claim => made?.Invoke(claim));

        var overpaid = string.Join("; ",
            from currency in now.Inventory.CurrencyDatas.Select(data => data.currencyId).Distinct()
            where currency != CurrencyId.Energy
            let paid = now.Inventory.GetCurrencyValue(currency) - was.Inventory.GetCurrencyValue(currency)
            where paid > allowed.GetValueOrDefault(currency)
            select $"{paid} of currency {currency}, where the rules give {allowed.GetValueOrDefault(currency)}"
                + (shown is null ? "" : $" and its view showed {shown.GetValueOrDefault(currency)}"));
        return overpaid == "" ? "" : $"A claim paid more than the rules give, by {string.Join(", ", claims)}: {overpaid}";
    }

    /// <summary>
    /// The claims made, and what they may pay; false when none was made, or something was bought, or a day began, whose
    /// start pays an allowance.
    /// </summary>
    static bool Add(Records was, Records now, Dictionary<int, int> allowed, List<string> claims)
    {
        if (now.Shop.lastDailyUpdate != was.Shop.lastDailyUpdate)
            return false;

        void Allow(string claim, IEnumerable<ItemPackData> lines)
        {
            claims.Add(claim);
            foreach (var line in lines.Where(line => line.itemClass == ItemClass.Currency))
                allowed[line.itemId] = allowed.GetValueOrDefault(line.itemId) + Math.Max(0, line.number);
        }

        var (level, battle) = (was.Profile.Level, was.Battle);
        if (battle.unclaimedRewards.Count > 0 && Json.Write(now.Battle.unclaimedRewards) != Json.Write(battle.unclaimedRewards))
        {
            var bonus = int.Parse(was.State.GetValueOrDefault(AdvertBonusKey, "0"));
            Allow($"{nameof(PlayerBattle)} claim", [.. battle.unclaimedRewards, ItemPackData.OfCurrency(CurrencyId.Gold, bonus)]);
        }

        if (battle.campaignModeData is { GetReward: true } campaign && !now.Battle.campaignModeData.GetReward)
        {
            var stage = campaign.stageInfos.ElementAtOrDefault(campaign.SelectStage);
            Allow($"{nameof(PlayerBattle)} stage",
                stage is null ? [] : GameHelpers.GetCampaignReward(stage.ChapterId, stage.StageId, (int)campaign.RewardMode, 0));
        }

        if (battle.dailyChallengeModeData.GetReward && !now.Battle.dailyChallengeModeData.GetReward)
            Allow($"{nameof(PlayerBattle)} daily", GameHelpers.GetDailyChallengeReward(now.Battle.dailyChallengeModeData.WinCount - 1, 0));

        foreach (var row in now.Quests.PlayerQuestDatas)
        {
            var from = was.Quests.PlayerQuestDatas.Find(old => (old.QuestId, old.QuestType) == (row.QuestId, row.QuestType));
            for (var collected = from?.levelRewardReceived ?? 0; collected < row.levelRewardReceived; collected++)
                Allow($"{nameof(PlayerQuest)} {row.QuestType} {row.QuestId}", [QuestReward(row, collected, level, battle)]);
        }

        var (idle, idleNow) = (was.Idle, now.Idle);
        if (idleNow.lastCollect != idle.lastCollect)
        {
            var levelCounted = Math.Min(level, MaxIdleLevel);
            GameHelpers.GetTimeAccumulation(new TimeSpan(idleNow.lastCollect - idle.lastCollect), levelCounted, out var seconds, out _);
            Allow($"{nameof(PlayerAFKReward)} claim", [
                .. IdleEarnings(levelCounted, seconds), ItemPackData.OfCurrency(CurrencyId.Diamond, PlayerAFKReward.MaxPendingDiamonds),
                ItemPackData.OfCurrency(CurrencyId.RerollTicket, PlayerAFKReward.MaxPendingTickets),
            ]);
        }

        for (var quick = idle.countWatchAd; quick < idleNow.countWatchAd; quick++)
        {
            Allow($"{nameof(PlayerAFKReward)} quick claim", [
                .. IdleEarnings(level, QuickClaimSeconds), ItemPackData.OfCurrency(CurrencyId.Diamond, QuickClaimBonuses),
                ItemPackData.OfCurrency(CurrencyId.RerollTicket, QuickClaimBonuses),
            ]);
        }

        var (pass, passNow, tiers) = (was.Profile.battlePassData, now.Profile.battlePassData, GameData.GetDatas<BattlePass>());
        foreach (var tier in passNow.normalIds.Except(pass.normalIds).Select(id => tiers.ElementAtOrDefault(id)).OfType<BattlePass>())
            Allow($"{nameof(PlayerProfile)} pass", [GameHelpers.GetBattlePassReward(tier.itemPack, level)]);
        foreach (var tier in passNow.battlePassIds.Except(pass.battlePassIds).Select(id => tiers.ElementAtOrDefault(id)).OfType<BattlePass>())
            Allow($"{nameof(PlayerProfile)} pass", [GameHelpers.GetBattlePassReward(tier.itemPackVip, level)]);
        if (now.Profile.levelRewarded != was.Profile.levelRewarded && now.Profile.levelRewarded >= 0)
            Allow($"{nameof(PlayerProfile)} level", GameHelpers.GetLevelUpReward(now.Profile.levelRewarded));

        foreach (var row in now.Shop.playerShopDatas)
        {
            var bought = row.totalBought - (was.Shop.playerShopDatas
                .Find(old => (old.shopType, old.itemId) == (row.shopType, row.itemId))?.totalBought ?? 0);
            if (bought <= 0)
                continue;
            var chests = GameHelpers.FindOffer(row.shopType, row.itemId)?.shopPrices.FirstOrDefault()?.itemPacks
                .Where(line => line.itemClass == ItemClass.Chest).ToList();
            if (chests is not { Count: > 0 })
                return false;
            for (var purchase = 0; purchase < bought; purchase++)
                Allow($"{nameof(PlayerShop)} chest", chests.SelectMany(chest => Enumerable.Repeat(MostOf(chest.itemId), chest.number).SelectMany(lines => lines)));
        }

        return claims.Count > 0;
    }

    static ItemPackData QuestReward(PlayerQuestData row, int level, int playerLevel, PlayerBattle battle)
    {
        if (row.QuestType == QuestType.Achivement)
            return GameData.GetData<Achievement>(row.QuestId).GetRewardData(level);
        var isDailyPoints = row is { QuestType: QuestType.Daily, QuestValueType: QuestValueType.CollectDailyMine };
        return GameData.GetData<Quest>(row.QuestId)
            .GetReward(level, playerLevel, isDailyPoints ? battle.campaignModeData.stageInfos.Count : 0);
    }

    static ItemPackData[] IdleEarnings(int level, float seconds)
    {
        GameHelpers.GetGoldRateAFKReward(level, out var goldRate);
        GameHelpers.GetExpRateAFKReward(level, out var experienceRate);
        GameHelpers.GetGoldAFKReward(seconds, goldRate, out var gold);
        GameHelpers.GetExpAFKReward(seconds, experienceRate, out var experience);
        return [ItemPackData.OfCurrency(CurrencyId.Gold, gold), ItemPackData.OfCurrency(CurrencyId.Experience, experience)];
    }

    /// <summary>The most gold and diamonds that one chest can hold, in any chapter. An artifact chest holds none.</summary>
    static ItemPackData[] MostOf(int chestId)
    {
        if (GameData.GetDatas<Chest>().ElementAtOrDefault(chestId) is not { isItemChest: false })
            return [];
        var packs = GameData.GetDatas<ChapterChest>().Select(chapter => chapter.chestPacks.ElementAtOrDefault(chestId))
            .OfType<ChestPack>().ToList();
        return
        [
            ItemPackData.OfCurrency(CurrencyId.Gold, packs.Max(pack => (int?)pack.goldRange[^1]) ?? 0),
            ItemPackData.OfCurrency(CurrencyId.Diamond, packs.Max(pack => (int?)pack.diamondRange[^1]) ?? 0),
        ];
    }

    /// <summary>The player's records as a state of them holds them; one that it lacks, as a new one.</summary>
    sealed class Records(IReadOnlyDictionary<string, string> state)
    {
        public IReadOnlyDictionary<string, string> State => state;

        public PlayerInventory Inventory { get; } = Read<PlayerInventory>(state);

        public PlayerProfile Profile { get; } = Read<PlayerProfile>(state);

        public PlayerQuest Quests { get; } = Read<PlayerQuest>(state);

        public PlayerBattle Battle { get; } = Read<PlayerBattle>(state);

        public PlayerShop Shop { get; } = Read<PlayerShop>(state);

        public PlayerAFKReward Idle { get; } = Read<PlayerAFKReward>(state);

        static T Read<T>(IReadOnlyDictionary<string, string> state) where T : new() =>
            state.TryGetValue(typeof(T).Name, out var text) ? Json.Read<T>(text) ?? new T() : new T();
    }
}
