using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Game;

// The rules never read the device's date: only the server's, plus the whole seconds of the host's steady time since it came.
// Not game time, which runs fast in a battle and stands still under a dialog, nor the frames, which a window drops after a
// stall: a clock that followed either would drift from the server's, and jump back into step at the next setting, taking the
// energy countdown with it.
//
// Nor does the clock ever go back. It is never behind the latest time that the game has seen, which is kept with every save:
// a clock put back and then right again would otherwise pay the time between twice, in idle rewards and energy, and a day
// seen ahead would come round again. A clock that is behind it stands still until it has passed it.
public sealed partial class GameManager
{
    public const string BattlePassOfferId = "specialpack.battlepass.01";

    const int AllowancePerDay = 2;

    DateTime dateTime;
    double steadyAtSetting;
    DateTime latestSeen;

    public DateTime GetCurrentUTC()
    {
        var now = dateTime.AddSeconds(Math.Floor(Clock.SteadyTime - steadyAtSetting));
        if (now > latestSeen)
            latestSeen = now;
        return latestSeen;
    }

    /// <summary>Runs the daily, weekly and monthly resets that are due. The caller saves.</summary>
    public void CheckDailyAction()
    {
        IsDisplayBattleRewardAd = Saves.Load(SaveKeys.IsDisplayBattleRewardAd, IsDisplayBattleRewardAd);
        IsDisplayRateUs = Saves.Load(SaveKeys.RateUs, IsDisplayRateUs);

        var now = GetCurrentUTC();
        var shop = Purchases;
        var (isNewDay, days) = shop.lastDailyUpdate == 0 ? (true, 1) : DataUtils.IsNewUTCDay(now, shop.lastDailyUpdate);
        if (!isNewDay)
        {
            // A shop record that was set aside today comes back without the day's offers.
            if (shop.dailyShops.Count == 0)
                shop.dailyShops = DailyOffers();
            return;
        }

        var lastDay = shop.lastDailyUpdate;
        shop.lastDailyUpdate = now.Ticks;
        StartDay(days);
        RestockShop(shop, now);
        if (DataUtils.IsNewWeek(now, shop.lastWeeklyUpdate))
        {
            shop.lastWeeklyUpdate = now.AddDays(-(int)now.DayOfWeek).Ticks;
            Quests.WeeklyReset();
        }
        CheckBattlePassMonth(now, isNewSeason: lastDay != 0 && DataUtils.IsNewMonth(now, lastDay));
    }

    void SetClock(DateTime serverTime)
    {
        dateTime = serverTime;
        steadyAtSetting = Clock.SteadyTime;
    }

    void StartClock(Action whenSet)
    {
        var latest = Saves.Load<long>(SaveKeys.LatestTime);
        latestSeen = latest > 0 && latest <= DateTime.MaxValue.Ticks ? new DateTime(latest, DateTimeKind.Utc) : default;
        PlayfabManager.Instance.GetServerTime(OnServerTime, LoginManager.OnLoginFailure);

        void OnServerTime(DateTime serverTime)
        {
            SetClock(serverTime);
            whenSet();
        }
    }

    void StartDay(int daysPassed)
    {
        Saves.DeleteKey(SaveKeys.ViewSelectDeck);
        Saves.Save(SaveKeys.IsDisplayBattleRewardAd, IsDisplayBattleRewardAd = true);
        SaveKeys.ClearCachedPlayerBattleData(GameMode.DailyChallenge);

        Battles.DailyReset();
        Battles.dailyChallengeModeData.BackGroundId = Rng.Range(0, DataCenter.Instance.GetDataCount<ChapterData>());
        Inventory.UpdatePlayerCurrency(AllowancePerDay, CurrencyId.DailyAllowance);
        GetPlayerData<PlayerAFKReward>().DailyReset();

        Quests.DailyReset();
        GameHelpers.UpdateQuestValue(Quests, QuestValueType.Login, 1);
        Quests.accumulatingDay += daysPassed;
    }

    void RestockShop(PlayerShop shop, DateTime now)
    {
        shop.dailyShops = DailyOffers();
        foreach (var row in shop.playerShopDatas)
        {
            if (row.shopType is ShopType.DailyShop or ShopType.GoldPack)
                row.DailyReSet();
            else if (row.resetLimit)
                row.ReSet();

            var daysToWait = GameHelpers.GetHourResetAd(row.shopType, row.itemId) / TimeSpan.HoursPerDay;
            if (DataUtils.IsNewUTCDay(now, row.lastTimeWatchAd).days >= daysToWait)
            {
                row.gotAdCount = 0;
                row.lastTimeWatchAd = 0;
            }
        }
    }

    List<ItemShop> DailyOffers() => [.. GameHelpers.GetDailyShop(GetLastStageInfo(), GameHelpers.GetStageIndex(Battles))];

    /// <param name="isNewSeason">The month of the last day's reset is over: a season lasts a calendar month.</param>
    void CheckBattlePassMonth(DateTime now, bool isNewSeason)
    {
        var pass = Inventory.GetItem(ItemIds.BattlePass);
        var purchase = Purchases.GetPlayerShopData(BattlePassOfferId, ShopType.SpecialPack);
        if (pass.ItemCount < 1 || purchase is not { number: >= 1 })
        {
            // The season's countdown is every player's: without a pass, the free track starts again with the month too.
            if (isNewSeason)
                Profile.battlePassData.Reset();
            Profile.CheckVip(false);
        }
        else if (DataUtils.IsNewMonth(now, pass.PurchaseDate))
        {
            pass.ItemCount = 0;
            purchase.ReSet();
            Profile.battlePassData.Reset();
        }
    }
}
