/*
 * Keeps the game's clock and runs the calendar resets from it. StartClock requests the server's
 * time, and whenSet runs only once the answer has set the clock. CheckDailyAction relies on that
 * clock and stops unless a new UTC day has begun, so the weekly and monthly checks also wait for a
 * new day. PlayerShop holds the daily and weekly stamps, while the battle pass item's purchase
 * date decides its month.
 */
using R3;

namespace Brindlecap.Game;

// The rules never read the device's date: only the server's, plus the seconds of game time counted since it came.
public sealed partial class GameManager
{
    public const string BattlePassOfferId = "specialpack.battlepass.01";

    const int AllowancePerDay = 2;

    DateTime dateTime;
    int secondCount;
    bool isCounting;

    /// <summary>
    /// A server time of 10:00:00 and a count of 90 give 10:01:30.
    /// </summary>
    public DateTime GetCurrentUTC() => dateTime.AddSeconds(secondCount);

    /// <summary>Runs the daily, weekly and monthly resets that are due. The caller saves.</summary>
    public void CheckDailyAction()
    {
        // Loaded even when no new day has begun; on a new day StartDay turns the advert flag back
        // on.
        IsDisplayBattleRewardAd = Saves.Load(SaveKeys.IsDisplayBattleRewardAd, IsDisplayBattleRewardAd);
        IsDisplayRateUs = Saves.Load(SaveKeys.RateUs, IsDisplayRateUs);

        var now = GetCurrentUTC();
        var shop = GetPlayerData<PlayerShop>();
        // A stamp of 0 means that no day has been recorded, so it counts as one new day instead of
        // all the days since tick 0.
        var (isNewDay, days) = shop.lastDailyUpdate == 0 ? (true, 1) : DataUtils.IsNewUTCDay(now, shop.lastDailyUpdate);
        if (!isNewDay)
            return;

        shop.lastDailyUpdate = now.Ticks;
        StartDay(days);
        RestockShop(shop, now);
        if (DataUtils.IsNewWeek(now, shop.lastWeeklyUpdate))
        {
            // Stamps the week's Sunday: on a Wednesday DayOfWeek is 3, so the date goes back three
            // days.
            shop.lastWeeklyUpdate = now.AddDays(-(int)now.DayOfWeek).Ticks;
            GetPlayerData<PlayerQuest>().WeeklyReset();
        }
        CheckBattlePassMonth(shop, now);
    }

    void SetClock(DateTime serverTime) => (dateTime, secondCount) = (serverTime, 0);

    void StartClock(Action whenSet)
    {
        PlayfabManager.Instance.GetServerTime(OnServerTime, LoginManager.OnLoginFailure);
        if (!isCounting)
            Observable.Interval(TimeSpan.FromSeconds(1), Lifetime).Subscribe(_ => secondCount++);
        isCounting = true;

        void OnServerTime(DateTime serverTime)
        {
            // Zeroes the count with each new server time, or seconds already included in it would
            // be added twice.
            SetClock(serverTime);
            whenSet();
        }
    }

    void StartDay(int daysPassed)
    {
        Saves.DeleteKey(SaveKeys.ViewSelectDeck);
        Saves.Save(SaveKeys.IsDisplayBattleRewardAd, IsDisplayBattleRewardAd = true);
        BattleHelper.ClearCachedPlayerBattleData(GameMode.DailyChallenge);

        var battle = GetPlayerData<PlayerBattle>();
        battle.DailyReset();
        battle.dailyChallengeModeData.BackGroundId = Rng.Range(0, DataCenter.Instance.GetDataCount<ChapterData>());
        GetPlayerData<PlayerInventory>().UpdatePlayerCurrency(AllowancePerDay, CurrencyId.DailyAllowance);
        GetPlayerData<PlayerAFKReward>().DailyReset();

        var quests = GetPlayerData<PlayerQuest>();
        quests.DailyReset();
        GameHelpers.UpdateQuestValue(quests, QuestValueType.Login, 1);
        quests.accumulatingDay += daysPassed;
    }

    void RestockShop(PlayerShop shop, DateTime now)
    {
        var stages = GetPlayerData<PlayerBattle>().campaignModeData.stageInfos;
        // Needs at least one stage, since ^1 reads the last.
        shop.dailyShops = [.. GameHelpers.GetDailyShop(stages[^1], stages.Count - 1)];
        foreach (var row in shop.playerShopDatas)
        {
            if (row.shopType is ShopType.DailyShop or ShopType.GoldPack)
                row.DailyReSet();
            else if (row.resetLimit)
                row.ReSet();

            // Hours become days: 48 give 2, so the advert count is cleared once two or more days
            // are reported since the last advert.
            var daysToWait = GameHelpers.GetHourResetAd(row.shopType, row.itemId) / TimeSpan.HoursPerDay;
            if (DataUtils.IsNewUTCDay(now, row.lastTimeWatchAd).days >= daysToWait)
                (row.gotAdCount, row.lastTimeWatchAd) = (0, 0);
        }
    }

    void CheckBattlePassMonth(PlayerShop shop, DateTime now)
    {
        var profile = GetPlayerData<PlayerProfile>();
        var pass = GetPlayerData<PlayerInventory>().GetItem(ItemIds.BattlePass);
        // Both the pass item and its purchase record must count at least 1 for the month to be
        // checked.
        if (pass.ItemCount < 1 || shop.GetPlayerShopData(BattlePassOfferId, ShopType.SpecialPack) is not { number: >= 1 } purchase)
        {
            profile.CheckVip(false);
        }
        else if (DataUtils.IsNewMonth(now, pass.PurchaseDate))
        {
            pass.ItemCount = 0;
            purchase.ReSet();
            profile.battlePassData.Reset();
        }
    }
}
