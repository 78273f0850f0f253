using System.Reflection;

namespace Brindlecap.Workbench;

/// <summary>
/// Holds what the claims made between two states of the player's records paid to what the rules give for them. A claim is
/// known by the mark that it leaves in the records: a battle's claim or a stage's reward that goes, a quest level collected,
/// the idle reward collected or claimed for an advert, a tier of the pass, the reward of a level, a chest bought or claimed.
/// What each gives is worked out from the records as they stood before it, which are those that its view showed; where the
/// rules roll (the bonuses of the idle reward, a chest's contents) the most that they can roll counts. Energy is left out,
/// since the clock recharges it. Where anything else was bought, a day began, whose start pays an allowance, or the records
/// became those of an account signed in to, nothing is judged: a purchase is held to its price elsewhere.
/// </summary>
public sealed class Claims
{
    const int QuickClaimSeconds = 6 * 3600;
    const int QuickClaimBonuses = 6;
    const int MaxIdleLevel = 100;
    const string AdvertBonusKey = "advert bonus";

    static readonly MethodInfo AdvertBonus =
        typeof(WaveMode).GetMethod("AdvertBonus", BindingFlags.NonPublic | BindingFlags.Instance)!;

    readonly Records was;
    readonly Records now;
    readonly Dictionary<int, int> allowed = [];
    readonly List<string> made = [];
    bool isJudged;

    Claims(IReadOnlyDictionary<string, string> before, IReadOnlyDictionary<string, string> after)
    {
        (was, now) = (new Records(before), new Records(after));
        isJudged = now.Shop.lastDailyUpdate == was.Shop.lastDailyUpdate && now.Profile.Id == was.Profile.Id;
        HandOverBattles();
        CollectQuests();
        CollectIdleReward();
        ClaimPass();
        BuyChests();
    }

    static DataCenter GameData => DataCenter.Instance;

    /// <summary>
    /// The records, and what an advert would add to the claim of the battle on show: a battle's result may be claimed for an
    /// advert, which pays its mode's bonus beside the claim.
    /// </summary>
    public static Dictionary<string, string> WithBattle(IReadOnlyDictionary<string, string> records)
    {
        var mode = SceneController.IsOnBattle ? Scenes.FindFirst<WaveMode>() : null;
        return new(records) { [AdvertBonusKey] = $"{(mode is null ? 0 : (int)AdvertBonus.Invoke(mode, null)!)}" };
    }

    /// <summary>Empty when no claim was made, or none paid a currency beyond what the rules give.</summary>
    /// <param name="shown">The currencies that the view of the claim showed before the tap, told beside a fault.</param>
    /// <param name="claimed">Told of each claim that was made and judged.</param>
    public static string Overpaid(
        IReadOnlyDictionary<string, string> before, IReadOnlyDictionary<string, string> after,
        IReadOnlyDictionary<int, int>? shown = null, Action<string>? claimed = null)
    {
        var claims = new Claims(before, after);
        if (!claims.isJudged || claims.made.Count == 0)
            return "";
        claims.made.Distinct().ToList().ForEach(claim => claimed?.Invoke(claim));

        var (was, now, allowed) = (claims.was.Inventory, claims.now.Inventory, claims.allowed);
        var overpaid = string.Join("; ",
            from currency in now.CurrencyDatas.Select(data => data.currencyId).Distinct()
            where currency != CurrencyId.Energy
            let paid = now.GetCurrencyValue(currency) - was.GetCurrencyValue(currency)
            where paid > allowed.GetValueOrDefault(currency)
            select $"{paid} of currency {currency}, where the rules give {allowed.GetValueOrDefault(currency)}"
                + (shown is null ? "" : $" and its view showed {shown.GetValueOrDefault(currency)}"));
        return overpaid == "" ? "" : $"A claim paid more than the rules give, by {string.Join(", ", claims.made)}: {overpaid}";
    }

    void Allow(string claim, IEnumerable<ItemPackData> lines)
    {
        made.Add(claim);
        foreach (var line in lines.Where(line => line.itemClass == ItemClass.Currency))
            allowed[line.itemId] = allowed.GetValueOrDefault(line.itemId) + Math.Max(0, line.number);
    }

    void HandOverBattles()
    {
        var (battle, campaign, daily) = (was.Battle, was.Battle.campaignModeData, was.Battle.dailyChallengeModeData);
        if (battle.unclaimedRewards.Count > 0 && Json.Write(now.Battle.unclaimedRewards) != Json.Write(battle.unclaimedRewards))
        {
            var bonus = ItemPackData.OfCurrency(CurrencyId.Gold, int.Parse(was.State.GetValueOrDefault(AdvertBonusKey, "0")));
            Allow($"{nameof(PlayerBattle)} claim", [.. battle.unclaimedRewards, bonus]);
        }

        if (campaign.GetReward && !now.Battle.campaignModeData.GetReward)
        {
            var stage = campaign.stageInfos.ElementAtOrDefault(campaign.SelectStage);
            Allow($"{nameof(PlayerBattle)} stage",
                stage is null ? [] : GameHelpers.GetCampaignReward(stage.ChapterId, stage.StageId, (int)campaign.RewardMode, 0));
        }

        if (daily.GetReward && !now.Battle.dailyChallengeModeData.GetReward)
        {
            Allow($"{nameof(PlayerBattle)} daily",
                GameHelpers.GetDailyChallengeReward(now.Battle.dailyChallengeModeData.WinCount - 1, 0));
        }
    }

    void CollectQuests()
    {
        foreach (var row in now.Quests.PlayerQuestDatas)
        {
            var from = was.Quests.PlayerQuestDatas.Find(old => (old.QuestId, old.QuestType) == (row.QuestId, row.QuestType));
            for (var level = from?.levelRewardReceived ?? 0; level < row.levelRewardReceived; level++)
                Allow($"{nameof(PlayerQuest)} {row.QuestType} {row.QuestId}", [QuestReward(row, level)]);
        }
    }

    ItemPackData QuestReward(PlayerQuestData row, int level)
    {
        if (row.QuestType == QuestType.Achivement)
            return GameData.GetData<Achievement>(row.QuestId).GetRewardData(level);
        var isDailyPoints = row is { QuestType: QuestType.Daily, QuestValueType: QuestValueType.CollectDailyMine };
        return GameData.GetData<Quest>(row.QuestId)
            .GetReward(level, was.Profile.Level, isDailyPoints ? was.Battle.campaignModeData.stageInfos.Count : 0);
    }

    /// <summary>A claim collects what has built up since the last one; a quick claim, six hours' worth.</summary>
    void CollectIdleReward()
    {
        var (idle, level) = (was.Idle, was.Profile.Level);
        if (now.Idle.lastCollect != idle.lastCollect)
        {
            var levelCounted = Math.Min(level, MaxIdleLevel);
            var span = new TimeSpan(now.Idle.lastCollect - idle.lastCollect);
            GameHelpers.GetTimeAccumulation(span, levelCounted, out var seconds, out _);
            Allow($"{nameof(PlayerAFKReward)} claim",
                IdleEarnings(levelCounted, seconds, PlayerAFKReward.MaxPendingDiamonds, PlayerAFKReward.MaxPendingTickets));
        }

        for (var quick = idle.countWatchAd; quick < now.Idle.countWatchAd; quick++)
        {
            Allow($"{nameof(PlayerAFKReward)} quick claim",
                IdleEarnings(level, QuickClaimSeconds, QuickClaimBonuses, QuickClaimBonuses));
        }
    }

    static ItemPackData[] IdleEarnings(int level, float seconds, int diamonds, int tickets)
    {
        GameHelpers.GetGoldRateAFKReward(level, out var goldRate);
        GameHelpers.GetExpRateAFKReward(level, out var experienceRate);
        GameHelpers.GetGoldAFKReward(seconds, goldRate, out var gold);
        GameHelpers.GetExpAFKReward(seconds, experienceRate, out var experience);
        return
        [
            ItemPackData.OfCurrency(CurrencyId.Gold, gold), ItemPackData.OfCurrency(CurrencyId.Experience, experience),
            ItemPackData.OfCurrency(CurrencyId.Diamond, diamonds), ItemPackData.OfCurrency(CurrencyId.RerollTicket, tickets),
        ];
    }

    /// <summary>The tiers of the pass claimed on either track, and the reward of a level.</summary>
    void ClaimPass()
    {
        var (pass, tiers, level) = (was.Profile.battlePassData, GameData.GetDatas<BattlePass>(), was.Profile.Level);
        void ClaimTiers(List<int> claimed, List<int> before, Func<BattlePass, ItemPack> track)
        {
            foreach (var tier in claimed.Except(before).Select(id => tiers.ElementAtOrDefault(id)).OfType<BattlePass>())
                Allow($"{nameof(PlayerProfile)} pass", [GameHelpers.GetBattlePassReward(track(tier), level)]);
        }

        ClaimTiers(now.Profile.battlePassData.normalIds, pass.normalIds, tier => tier.itemPack);
        ClaimTiers(now.Profile.battlePassData.battlePassIds, pass.battlePassIds, tier => tier.itemPackVip);
        if (now.Profile.levelRewarded != was.Profile.levelRewarded && now.Profile.levelRewarded >= 0)
            Allow($"{nameof(PlayerProfile)} level", GameHelpers.GetLevelUpReward(now.Profile.levelRewarded));
    }

    void BuyChests()
    {
        foreach (var row in now.Shop.playerShopDatas)
        {
            var earlier = was.Shop.playerShopDatas.Find(old => (old.shopType, old.itemId) == (row.shopType, row.itemId));
            var bought = row.totalBought - (earlier?.totalBought ?? 0);
            if (bought <= 0)
                continue;
            var chests = GameHelpers.FindOffer(row.shopType, row.itemId)?.shopPrices.FirstOrDefault()?.itemPacks
                .Where(line => line.itemClass == ItemClass.Chest).ToList();
            isJudged &= chests is { Count: > 0 };
            var contents = (chests ?? []).SelectMany(chest => Enumerable.Repeat(MostOf(chest.itemId), chest.number * bought));
            Allow($"{nameof(PlayerShop)} chest", contents.SelectMany(lines => lines));
        }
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
