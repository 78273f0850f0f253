using Brindlecap.Data;

namespace Brindlecap.Game;

// The idle reward: gold and experience for the time since the last claim, and now and then a bonus.
public static partial class GameHelpers
{
    const int SecondsPerHour = 3600;
    const int MaxIdleLevel = 100;
    const int MaxIdleHours = 12;
    const int QuickClaimHours = 6;
    const int SecondsPerBonusRoll = 4000;
    const int BonusDiamondAbove = 85;
    const int MaxPendingDiamonds = PlayerAFKReward.MaxPendingDiamonds;
    const int MaxPendingTickets = PlayerAFKReward.MaxPendingTickets;
    const int QuickClaimTicketBelow = 71;

    /// <summary>Gold per minute.</summary>
    public static void GetGoldRateAFKReward(int playerLevel, out float goldRate) =>
        goldRate = IdleRate(playerLevel, start: 2, growth: 0.05f, max: 100);

    /// <summary>Experience per hour.</summary>
    public static void GetExpRateAFKReward(int playerLevel, out float expRate) =>
        expRate = IdleRate(playerLevel, start: 3, growth: 0.1f, max: 500);

    public static void GetGoldAFKReward(double totalSeconds, float rate, out int goldGain) =>
        goldGain = (int)MathF.Round((float)(totalSeconds / 60) * rate);

    public static void GetExpAFKReward(double totalSeconds, float rate, out int expGain) =>
        expGain = (int)MathF.Round((float)totalSeconds * rate / SecondsPerHour);

    /// <summary>The seconds of a span that count, and the most that can count at the player's level.</summary>
    public static void GetTimeAccumulation(TimeSpan timeSpan, int playerLevel, out float timeGain, out float max)
    {
        max = Math.Min(MathF.Round(playerLevel * 0.5f + 4), MaxIdleHours) * SecondsPerHour;
        timeGain = Math.Clamp((float)timeSpan.TotalSeconds, 0, max);
    }

    /// <summary>Refreshes the pending reward while walked, and yields its gold and experience. Grants nothing.</summary>
    public static IEnumerable<ItemPackData> GetAFKReward(
        DateTime currentTime, PlayerProfile playerProfile, PlayerAFKReward playerAFKReward)
    {
        var (earnings, seconds) = RefreshIdleEarnings(currentTime, playerProfile, playerAFKReward);
        foreach (var line in earnings)
            yield return line;

        // Only the hours component counts, so a whole number of days rolls no bonus.
        if (new TimeSpan(currentTime.Ticks - playerAFKReward.lastUpdate).Hours < 1)
            yield break;

        var draws = RollIdleBonuses((int)(seconds / SecondsPerBonusRoll), playerProfile.Level, startChance: 15, maxChance: 50);
        var diamonds = draws.Count(draw => draw > BonusDiamondAbove);
        RaisePendingBonus(playerAFKReward, CurrencyId.Diamond, Math.Min(diamonds, MaxPendingDiamonds));
        RaisePendingBonus(playerAFKReward, CurrencyId.RerollTicket, Math.Min(draws.Count - diamonds, MaxPendingTickets));
        playerAFKReward.lastUpdate = currentTime.Ticks;
    }

    /// <summary>The lines that a claim is to grant. A quick claim is six hours' worth and leaves the pending ones be.</summary>
    public static IEnumerable<ItemPackData> ClaimAFKReward(
        DateTime currentTime, PlayerProfile playerProfile, PlayerAFKReward playerAFKReward, bool isWatchAdd)
    {
        List<ItemPackData> lines;
        if (isWatchAdd)
        {
            lines = IdleEarnings(playerProfile.Level, QuickClaimHours * SecondsPerHour);
            lines.AddRange(RollIdleBonuses(QuickClaimHours, playerProfile.Level, startChance: 10, maxChance: 70)
                .Select(draw => draw < QuickClaimTicketBelow ? CurrencyId.RerollTicket : CurrencyId.Diamond)
                .Select(currencyId => ItemPackData.OfCurrency(currencyId, 1)));
        }
        else
        {
            (lines, _) = RefreshIdleEarnings(currentTime, playerProfile, playerAFKReward);
            lines.Add(PendingLine(playerAFKReward, CurrencyId.Diamond));
            lines.Add(PendingLine(playerAFKReward, CurrencyId.RerollTicket));
            playerAFKReward.lastUpdate = currentTime.Ticks;
        }

        foreach (var line in lines.Where(line => line.number > 0))
            yield return line;
    }

    /// <summary>Grants a claim and returns what it gave.</summary>
    public static List<ItemPackData> ClaimAFKReward(
        DateTime currentTime, PlayerProfile playerProfile, PlayerBattle playerBattle, PlayerInventory playerInventory,
        PlayerDeck playerDeck, PlayerQuest playerQuest, PlayerAFKReward playerAFKReward, bool isQuickClaim)
    {
        var lines = ClaimAFKReward(currentTime, playerProfile, playerAFKReward, isQuickClaim);
        var granted = GetRewards(currentTime, playerInventory, playerDeck, playerQuest, lines, "claim_afk_reward").ToList();
        CheckPlayerEXP(playerProfile, playerBattle, playerInventory, playerQuest);
        return granted;
    }

    static float IdleRate(int level, float start, float growth, float max)
    {
        var rate = start;
        for (var i = 0; i < level; i++)
            rate += rate * growth;
        return Math.Min(MathF.Round(rate, 1), max);
    }

    static List<ItemPackData> IdleEarnings(int level, float seconds)
    {
        GetGoldRateAFKReward(level, out var goldRate);
        GetExpRateAFKReward(level, out var expRate);
        GetGoldAFKReward(seconds, goldRate, out var gold);
        GetExpAFKReward(seconds, expRate, out var experience);
        ItemPackData[] lines =
            [ItemPackData.OfCurrency(CurrencyId.Gold, gold), ItemPackData.OfCurrency(CurrencyId.Experience, experience)];
        return [.. lines.Where(line => line.number > 0)];
    }

    /// <summary>Works out the earnings since the last claim, and puts them at the head of the pending list.</summary>
    static (List<ItemPackData> Lines, float Seconds) RefreshIdleEarnings(
        DateTime currentTime, PlayerProfile profile, PlayerAFKReward record)
    {
        var level = Math.Min(profile.Level, MaxIdleLevel);
        GetTimeAccumulation(new TimeSpan(currentTime.Ticks - record.lastCollect), level, out var seconds, out _);
        var earnings = IdleEarnings(level, seconds);
        record.itemPackDatas.RemoveAll(pending => earnings.Exists(pending.IsSameItem));
        record.itemPackDatas.InsertRange(0, earnings);
        return (earnings, seconds);
    }

    /// <summary>For each roll that wins a bonus, a draw from 0 to 99 that decides which.</summary>
    static List<int> RollIdleBonuses(int rolls, int level, float startChance, float maxChance)
    {
        var chance = Math.Min(MathF.Pow(1.2f, level) * startChance, maxChance);
        return [.. Enumerable.Range(0, rolls).Where(_ => chance >= Rng.Range(0, 100)).Select(_ => Rng.Range(0, 100))];
    }

    static ItemPackData PendingLine(PlayerAFKReward record, int currencyId) =>
        record.itemPackDatas.Find(line => line.IsCurrency(currencyId));

    static void RaisePendingBonus(PlayerAFKReward record, int currencyId, int count)
    {
        if (count <= PendingLine(record, currencyId).number)
            return;
        record.itemPackDatas.RemoveAll(line => line.IsCurrency(currencyId));
        record.itemPackDatas.Add(ItemPackData.OfCurrency(currencyId, count));
    }
}
