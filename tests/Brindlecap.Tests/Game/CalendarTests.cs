namespace Brindlecap.Tests;

// The first start is on Monday, 7 January.
public sealed class CalendarTests : LoggedInFixture
{
    [Fact]
    public void The_clock_follows_the_wall_at_any_speed_of_the_game_and_is_set_again_on_focus()
    {
        var start = Manager.GetCurrentUTC();
        Game.MoveClock(TimeSpan.FromHours(2));
        Clock.Scale = 0;
        Game.Wait(5);
        Clock.Scale = 2.5f;
        Game.Wait(4);
        Assert.Equal(start.AddSeconds(9), Manager.GetCurrentUTC());

        App.SetFocus(true);
        Game.Step();
        Assert.Equal(Clock.UtcNow, Manager.GetCurrentUTC());
    }

    [Theory]
    [InlineData(0, false, false, 0)]
    [InlineData(3, true, false, 3)]
    [InlineData(5, true, false, 5)]
    [InlineData(6, true, true, 0)]
    public void Resets_run_at_the_first_start_of_a_day_and_of_a_week(int days, bool isNewDay, bool isNewWeek, int daysCounted)
    {
        var allowance = Balance(CurrencyId.DailyAllowance);
        Row(QuestType.Daily).QuestValue = Row(QuestType.Weekly).QuestValue = 1;
        Record<PlayerBattle>().dailyChallengeModeData.UpdateStage(isWin: true);
        Saves.Save(BattleHelper.playerBattleData + GameMode.DailyChallenge, new DailyChallengePlayerBattleData());
        Saves.Save(SaveKeys.IsDisplayBattleRewardAd, false);
        Manager.SavePlayerData();

        Restart(TimeSpan.FromDays(days));

        Assert.Equal(allowance + (isNewDay ? 2 : 0), Balance(CurrencyId.DailyAllowance));
        Assert.Equal(daysCounted, Record<PlayerQuest>().accumulatingDay);
        Assert.Equal((isNewDay, isNewWeek), (Row(QuestType.Daily).QuestValue == 0, Row(QuestType.Weekly).QuestValue == 0));
        Assert.Equal(isNewDay, Record<PlayerBattle>().dailyChallengeModeData.WinCount == 0);
        Assert.Equal((!isNewDay, isNewDay), (Manager.CanResumeBattle().canResume, Manager.IsDisplayBattleRewardAd));
        Assert.Equal(Manager.GetCurrentUTC().Date, Hub.LastDailyUpdate.Date);
        Assert.Equal(DayOfWeek.Sunday, Hub.LastWeeklyUpdate.DayOfWeek);

        static PlayerQuestData Row(QuestType type) => Record<PlayerQuest>().PlayerQuestDatas
            .First(row => row.QuestType == type && row.QuestValueType != QuestValueType.Login);
    }

    [Fact]
    public void Time_away_recharges_energy_and_earns_idle_rewards_which_a_quick_claim_leaves_waiting()
    {
        Manager.ClaimAFKReward(isQuickClaim: false, null, null, Assert.Fail);
        Earn(CurrencyId.Energy, -40);
        Earn(CurrencyId.SkipAdTicket, 1);
        var gold = Balance(CurrencyId.Gold);

        Restart(TimeSpan.FromMinutes(93));
        Manager.UpdateRechargeEnergy();
        Assert.Equal(10 + 15, Balance(CurrencyId.Energy));

        Manager.ClaimAFKReward(isQuickClaim: true, null, null, Assert.Fail);
        Assert.Equal((gold + 720, 1), (Balance(CurrencyId.Gold), Record<PlayerProfile>().Level));

        // The quick claim's experience has raised the rate to 2.1 a minute.
        Manager.ClaimAFKReward(isQuickClaim: false, null, null, Assert.Fail);
        Assert.InRange(Balance(CurrencyId.Gold) - gold - 720, 195, 196);
    }

    [Fact]
    public void Advert_claims_on_chests_come_back_after_one_day_or_four()
    {
        string[] offers = ["grubnikchest.wooden.01", "grubnikchest.silver.02"];
        foreach (var row in Rows())
        {
            row.gotAdCount = 1;
            row.lastTimeWatchAd = Manager.GetCurrentUTC().Ticks;
        }

        Manager.SavePlayerData();

        Restart(TimeSpan.FromDays(3));
        Assert.Equal([0, 1], Rows().Select(row => row.gotAdCount));
        Restart(TimeSpan.FromDays(1));
        Assert.Equal([0, 0], Rows().Select(row => row.gotAdCount));

        IEnumerable<PlayerShopData> Rows() =>
            offers.Select(id => Record<PlayerShop>().GetOrCreatePlayerShopDatas(id, ShopType.GrubnikChest, resetLimit: true));
    }

    [Fact]
    public void A_battle_pass_lasts_until_the_end_of_the_month_in_which_it_was_bought()
    {
        BuyPass();
        Restart(TimeSpan.FromDays(24));
        Assert.True(IsVip());
        Restart(TimeSpan.FromDays(1));
        Assert.False(IsVip());

        BuyPass();
        Restart(TimeSpan.FromDays(1));
        Assert.True(IsVip());

        static bool IsVip() => Record<PlayerProfile>().battlePassData.isVip;

        void BuyPass()
        {
            Manager.BuyItemByRealMoney(GameManager.BattlePassOfferId, ShopType.SpecialPack, false, null, Assert.Fail);
            Game.Tap("Buy");
            Game.WaitUntil(IsVip);
        }
    }
}
