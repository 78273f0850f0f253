/*
 * Checks what the passing of real time does to a logged-in player: daily and weekly resets,
 * energy, idle rewards, advert claims and the battle pass. A test changes records, saves them
 * where needed, and calls Restart with a time span that moves the clock before the game comes
 * back. Negative spans stand for a clock that was put back. Records are fetched anew after a
 * restart, since the objects held before it belong to the earlier session.
 */
namespace Brindlecap.Tests;

// The first start is on Monday, 7 January.
public sealed class CalendarTests : LoggedInFixture
{
    [Fact]
    public void The_clock_follows_the_wall_at_any_speed_of_the_game_and_is_set_again_on_focus()
    {
        var start = Manager.GetCurrentUTC();
        // This jump is not noticed until the focus returns: the 5 seconds at speed 0 and the 4 at
        // speed 2.5 add up to 9, with no trace of the two hours.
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

    /// <summary>
    /// Counted from Monday the 7th, 3 days lead to Thursday, 5 to Saturday and 6 to Sunday the
    /// 13th, where the week turns and the count of days goes back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 0)]
    [InlineData(3, true, false, 3)]
    [InlineData(5, true, false, 5)]
    [InlineData(6, true, true, 0)]
    public void Resets_run_at_the_first_start_of_a_day_and_of_a_week(int days, bool isNewDay, bool isNewWeek, int daysCounted)
    {
        var allowance = Balance(CurrencyId.DailyAllowance);
        // Non-zero marks are set in the places a reset clears, so that a reset, or its absence,
        // can be seen after the restart.
        Row(QuestType.Daily).QuestValue = Row(QuestType.Weekly).QuestValue = 1;
        Record<PlayerBattle>().dailyChallengeModeData.UpdateStage(isWin: true);
        Saves.Save(BattleHelper.playerBattleData + GameMode.DailyChallenge, new DailyChallengePlayerBattleData());
        Saves.Save(SaveKeys.IsDisplayBattleRewardAd, false);
        Manager.SavePlayerData();

        Restart(TimeSpan.FromDays(days));

        // The allowance is 2 for a new day, however many days were missed: 3 days away still give
        // 2, not 6.
        Assert.Equal(allowance + (isNewDay ? 2 : 0), Balance(CurrencyId.DailyAllowance));
        Assert.Equal(daysCounted, Record<PlayerQuest>().accumulatingDay);
        Assert.Equal((isNewDay, isNewWeek), (Row(QuestType.Daily).QuestValue == 0, Row(QuestType.Weekly).QuestValue == 0));
        Assert.Equal(isNewDay, Record<PlayerBattle>().dailyChallengeModeData.WinCount == 0);
        // A new day drops the saved challenge battle and turns the reward advert back on; on the
        // same day both stay as they were saved.
        Assert.Equal((!isNewDay, isNewDay), (Manager.CanResumeBattle().canResume, Manager.IsDisplayBattleRewardAd));
        Assert.Equal(Manager.GetCurrentUTC().Date, Hub.LastDailyUpdate.Date);
        Assert.Equal(DayOfWeek.Sunday, Hub.LastWeeklyUpdate.DayOfWeek);

        // Login rows are passed over, as the start itself counts towards them and would hide the
        // reset.
        static PlayerQuestData Row(QuestType type) => Record<PlayerQuest>().PlayerQuestDatas
            .First(row => row.QuestType == type && row.QuestValueType != QuestValueType.Login);
    }

    [Fact]
    public void Time_away_recharges_energy_and_earns_idle_rewards_which_a_quick_claim_leaves_waiting()
    {
        // Claiming first empties what has gathered and sets the time from which the 93 minutes are
        // counted.
        Manager.ClaimAFKReward(isQuickClaim: false, null, null, Assert.Fail);
        Earn(CurrencyId.Energy, -40);
        Earn(CurrencyId.SkipAdTicket, 1);
        var gold = Balance(CurrencyId.Gold);

        Restart(TimeSpan.FromMinutes(93));
        Manager.UpdateRechargeEnergy();
        // One energy comes every 6 minutes, so 93 minutes give 15 whole ones.
        Assert.Equal(10 + 15, Balance(CurrencyId.Energy));

        Manager.ClaimAFKReward(isQuickClaim: true, null, null, Assert.Fail);
        Assert.Equal((gold + 720, 1), (Balance(CurrencyId.Gold), Record<PlayerProfile>().Level));

        // The quick claim's experience has raised the rate to 2.1 a minute.
        Manager.ClaimAFKReward(isQuickClaim: false, null, null, Assert.Fail);
        // 93 minutes at 2.1 come to 195.3; the range leaves room for the seconds the test itself
        // takes.
        Assert.InRange(Balance(CurrencyId.Gold) - gold - 720, 195, 196);
    }

    [Fact]
    public void A_clock_put_back_over_a_day_and_a_week_and_then_right_again_pays_only_the_time_really_played()
    {
        Manager.ClaimAFKReward(isQuickClaim: false, null, null, Assert.Fail);
        Earn(CurrencyId.Energy, -8);
        var (claimed, due) = (Record<PlayerAFKReward>().lastCollect, EnergyDue());
        var (allowance, days) = (Balance(CurrencyId.DailyAllowance), Record<PlayerQuest>().accumulatingDay);

        // Back to Saturday evening, and then on to Monday morning again.
        Restart(TimeSpan.FromHours(-36));
        // The game's time does not follow the clock backwards but stays at about the moment of the
        // claim, so neither due time has to move.
        Assert.Equal(new DateTime(claimed), Manager.GetCurrentUTC(), TimeSpan.FromSeconds(30));
        Assert.Equal((claimed, due), (Record<PlayerAFKReward>().lastCollect, EnergyDue()));
        Game.Wait(20);
        Restart(TimeSpan.FromHours(36));
        Manager.UpdateRechargeEnergy();

        Assert.Equal((allowance, days), (Balance(CurrencyId.DailyAllowance), Record<PlayerQuest>().accumulatingDay));
        // Still 50 less the 8 spent: the 20 seconds played are far from the 6 minutes one energy
        // takes, while 36 hours would have filled it.
        Assert.Equal(42, Balance(CurrencyId.Energy));
        GameHelpers.GetTimeAccumulation(
            Manager.GetCurrentUTC() - new DateTime(claimed), Record<PlayerProfile>().Level, out var idle, out _);
        Assert.InRange(idle, 20, 60);

        static long EnergyDue() => Record<PlayerInventory>().GetCurrencyData(CurrencyId.Energy, false)!.rechargeTime;
    }

    [Fact]
    public void A_day_and_a_week_seen_ahead_of_their_time_are_granted_once_and_not_again_when_they_come()
    {
        Restart(TimeSpan.FromDays(6));
        var (allowance, days) = (Balance(CurrencyId.DailyAllowance), Record<PlayerQuest>().accumulatingDay);
        // A second reset would set these rows back to 0, so the 1s must survive both of the next
        // restarts.
        Record<PlayerQuest>().PlayerQuestDatas.ForEach(row => row.QuestValue = 1);
        Manager.SavePlayerData();
        var sunday = Manager.GetCurrentUTC();
        Assert.Equal(DayOfWeek.Sunday, sunday.DayOfWeek);

        // Put right, the clock stands at the Sunday it has seen until that Sunday really comes.
        Restart(TimeSpan.FromDays(-6));
        Assert.Equal(sunday, Manager.GetCurrentUTC(), TimeSpan.FromSeconds(30));
        Restart(TimeSpan.FromDays(6));

        Assert.Equal((allowance, days), (Balance(CurrencyId.DailyAllowance), Record<PlayerQuest>().accumulatingDay));
        Assert.All(Record<PlayerQuest>().PlayerQuestDatas, row => Assert.Equal(1, row.QuestValue));
        Restart(TimeSpan.FromDays(1));
        Assert.Equal(allowance + 2, Balance(CurrencyId.DailyAllowance));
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
        // The wooden chest's claim returns after one day and the silver chest's after four, so on
        // the third day only the first is back.
        Assert.Equal([0, 1], Rows().Select(row => row.gotAdCount));
        Restart(TimeSpan.FromDays(1));
        Assert.Equal([0, 0], Rows().Select(row => row.gotAdCount));

        // The rows are looked up again on each walk, so after a restart they come from the
        // reloaded record.
        IEnumerable<PlayerShopData> Rows() =>
            offers.Select(id => Record<PlayerShop>().GetOrCreatePlayerShopDatas(id, ShopType.GrubnikChest, resetLimit: true));
    }

    [Fact]
    public void A_battle_pass_lasts_until_the_end_of_the_month_in_which_it_was_bought()
    {
        BuyPass();
        // From the 7th, 24 days lead to 31 January, the last day of the pass, and one more to 1
        // February. The pass bought then is checked on the 2nd.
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
