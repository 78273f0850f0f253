using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;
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

    public DateTime GetCurrentUTC() => dateTime.AddSeconds(secondCount);

    /// <summary>Runs the daily, weekly and monthly resets that are due. The caller saves.</summary>
    public void CheckDailyAction()
    {
        IsDisplayBattleRewardAd = Saves.Load(SaveKeys.IsDisplayBattleRewardAd, IsDisplayBattleRewardAd);
        IsDisplayRateUs = Saves.Load(SaveKeys.RateUs, IsDisplayRateUs);

        var now = GetCurrentUTC();
        var shop = Purchases;
        var (isNewDay, days) = shop.lastDailyUpdate == 0 ? (true, 1) : DataUtils.IsNewUTCDay(now, shop.lastDailyUpdate);
        if (!isNewDay)
            return;

        shop.lastDailyUpdate = now.Ticks;
        StartDay(days);
        RestockShop(shop, now);
        if (DataUtils.IsNewWeek(now, shop.lastWeeklyUpdate))
        {
            shop.lastWeeklyUpdate = now.AddDays(-(int)now.DayOfWeek).Ticks;
            Quests.WeeklyReset();
        }
        CheckBattlePassMonth(now);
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
            SetClock(serverTime);
            whenSet();
        }
    }

    void StartDay(int daysPassed)
    {
        Saves.DeleteKey(SaveKeys.ViewSelectDeck);
        Saves.Save(SaveKeys.IsDisplayBattleRewardAd, IsDisplayBattleRewardAd = true);
        BattleHelper.ClearCachedPlayerBattleData(GameMode.DailyChallenge);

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
        shop.dailyShops = [.. GameHelpers.GetDailyShop(GetLastStageInfo(), GameHelpers.GetStageIndex(Battles))];
        foreach (var row in shop.playerShopDatas)
        {
            if (row.shopType is ShopType.DailyShop or ShopType.GoldPack)
                row.DailyReSet();
            else if (row.resetLimit)
                row.ReSet();

            var daysToWait = GameHelpers.GetHourResetAd(row.shopType, row.itemId) / TimeSpan.HoursPerDay;
            if (DataUtils.IsNewUTCDay(now, row.lastTimeWatchAd).days >= daysToWait)
                (row.gotAdCount, row.lastTimeWatchAd) = (0, 0);
        }
    }

    void CheckBattlePassMonth(DateTime now)
    {
        var pass = Inventory.GetItem(ItemIds.BattlePass);
        var purchase = Purchases.GetPlayerShopData(BattlePassOfferId, ShopType.SpecialPack);
        if (pass.ItemCount < 1 || purchase is not { number: >= 1 })
        {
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
