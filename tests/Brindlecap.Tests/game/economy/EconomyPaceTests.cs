/*
 * Simulates up to 30 days of three sittings each and requires the campaign to be finished between
 * day 15 and day 30. Each sitting plays its battles, and after each campaign battle it collects
 * all rewards and spends them on chests and upgrades, which raises the deck level that decides the
 * next stages. Restart moves the time on between sittings, so idle rewards, energy and daily
 * offers depend on it.
 */
namespace Brindlecap.Tests;

/// <summary>
/// Plays a month of the real economy as a player who pays nothing and watches only the chests' adverts. Battles are not
/// fought: a stage is won once the deck has the level that its waves are made for.
/// </summary>
public class EconomyPaceTests(Xunit.Abstractions.ITestOutputHelper output) : EconomyFixture
{
    const int SittingsPerDay = 3;
    const int BattlesPerSitting = 3;
    /// <summary>
    /// The average deck level needed for the campaign's last stage.
    /// </summary>
    const float FinalLevel = 12;

    static int StageCount => DataCenter.Instance.GetDatas<ChapterData>().Sum(chapter => chapter.StageDatas.Length);

    static float DeckLevel => (float)DeckSlots.Average(slot => slot.level);

    [Fact]
    public void A_free_player_finishes_the_campaign_within_a_month_but_not_within_two_weeks()
    {
        var day = 0;
        // Stages holds one entry more than the stages won, so the campaign is finished once the
        // count exceeds StageCount. The day is raised only while stages remain: a finish on day 20
        // leaves 20, while no finish by day 30 leaves 31 and fails the range below.
        while (Stages.Count <= StageCount && ++day <= 30)
        {
            for (var sitting = 1; sitting <= SittingsPerDay; sitting++)
            {
                Sit(playsChallenge: sitting == 1 && Stages.Count >= 7);
                // Breaks of 5, 5 and 14 hours add up to one day.
                Restart(TimeSpan.FromHours(sitting < SittingsPerDay ? 5 : 14));
            }

            output.WriteLine($"Day {day}: {Stages.Count - 1} stages, deck level {DeckLevel:0.0}, player level {Profile.Level}, "
                + $"{Balance(CurrencyId.Gold)} coins, {Profile.battlePassData.normalIds.Count} pass tiers");
        }

        Assert.InRange(day, 15, 30);
    }

    static void Collect()
    {
        Manager.ClaimAFKReward(false, null, null, null);
        foreach (var list in Enum.GetValues<QuestType>())
            Manager.CollectQuestRewards(list, null);
        Manager.CollectQuestReward(new QuestReward { questType = QuestType.Daily }, null);

        var pointsLeft = Profile.battlePassData.battlePassMine;
        // Takes each tier's cost off the points until they run out: 25 points against tiers of 10
        // each leave 15, 5, then -5, so two tiers are claimed.
        foreach (var tier in DataCenter.Instance.GetDatas<BattlePass>().TakeWhile(tier => (pointsLeft -= tier.requireNumber) >= 0))
            Manager.ClaimBattlePass(false, tier.Id, null, null);
    }

    static void Spend()
    {
        Manager.BuyItem("dailystore.shopcard.04", ShopType.DailyShop, true, true, false, null, null, null);
        Manager.BuyItem("dailystore.shopcard.05", ShopType.DailyShop, true, false, false, null, null, null);
        BuyChest(WoodenChest, ShopType.GrubnikChest, byAd: true);
        BuyChest(SilverChest, ShopType.GrubnikChest, byAd: true);
        // Ends only when the keys are gone, so each purchase here has to use one up.
        while (Inventory.GetItem(ItemIds.CommonKey).ItemCount > 0)
            BuyChest(WoodenChest, ShopType.GrubnikChest);
        BuyChest(SilverChest, ShopType.GrubnikChest);
        BuyChest(GoldenChest, ShopType.EventChest);
        // ToList fixes the order, lowest level first, before upgrades change the levels it is
        // sorted by.
        foreach (var slot in DeckSlots.OrderBy(slot => slot.level).ToList())
            Manager.UpgradeCard(slot.itemId, null);
    }

    void Sit(bool playsChallenge)
    {
        var level = Profile.Level;
        Manager.UpdateRechargeEnergy();
        if (playsChallenge)
        {
            Manager.OnBattle(GameMode.DailyChallenge, 0, null, null);
            Battles.dailyChallengeModeData.UpdateStage(isWin: Rng.Range(0, 2) == 0);
        }

        // The daily challenge takes the place of one of the three battles. The count is checked
        // again each time, as a win may finish the campaign.
        for (var battle = playsChallenge ? 1 : 0; battle < BattlesPerSitting && Stages.Count <= StageCount; battle++)
        {
            var newest = Stages.Count - 1;
            // The needed level grows evenly from 0 at the first stage to 12 at the last. With 31
            // stages, stage index 15 needs floor(12 * 15 / 30) = 6. Below that the stage is lost,
            // but its reward is still paid.
            var run = PlayStage(newest, wins: DeckLevel >= MathF.Floor(FinalLevel * newest / (StageCount - 1)));
            BattleHelper.GetEndStageCampaignReward(run.HardMode, run.CurrentWave, run.BaseStageReward, out var gold);
            Give(ItemClass.Currency, CurrencyId.Gold, gold);
            Manager.CheckBattleReward();
            Collect();
            Spend();
        }

        // Compared with the level at the start of the sitting, so the reward is claimed only after
        // a rise.
        if (Profile.Level > level)
            Manager.ClaimLevelUpReward(null);
    }
}
