/*
 * Loses battles in the tutorial, the campaign and the daily challenge, and checks that what was
 * earned before the loss is paid exactly once. The first test loses a wave by the clock, replays
 * it and loses it for good. The second closes the game before or after the claim and looks for the
 * payment at the next start. Both compare balances with PlainClaim, which works out the claim for
 * one wave won.
 */
namespace Brindlecap.Tests;

/// <summary>The ways to lose, in each kind of battle.</summary>
public class EndingTests : BattleFixture
{
    [Theory]
    [InlineData(GameMode.Tutorial, HardMode.Normal)]
    [InlineData(GameMode.Campaign, HardMode.Hard)]
    [InlineData(GameMode.Campaign, HardMode.Insane)]
    [InlineData(GameMode.DailyChallenge, HardMode.Normal)]
    public void A_wave_runs_out_of_time_is_replayed_and_lost_and_the_wave_before_it_still_pays(GameMode mode, HardMode hardMode)
    {
        // Each tutorial step is marked as done first, for the campaign and challenge cases as
        // well.
        CompleteTutorial();
        player = mode == GameMode.Campaign ? game.EnterStage(2, 0, hardMode) : game.EnterBattle(mode);
        player.AwaitShop();
        WinWaves(1);
        var enemies = EnemyHealth();

        // Locked units cannot decide the wave, so the fight runs until the clock reaches zero and
        // is reported as not won.
        Mode.Heroes.units.Concat(Mode.Enemies.units).ToList().ForEach(unit => unit.Lock(this));
        Assert.False(player.Fight());
        Assert.Equal((0, true), (player.Battle.TimeLimit.Value, Mode.IsEndBattle()));

        player.Revive(byAdvert: true);
        player.AwaitShop();
        Assert.Equal(60, player.Battle.TimeLimit.Value);
        // Health is compared in sorted order, so the replay may place the enemies in another
        // sequence but must not change their strength.
        Assert.Equal(enemies, EnemyHealth());

        Defeat(Mode.Heroes);
        player.Finish();
        // Worked out after Finish and before Claim. The wave lost twice adds nothing: the claim is
        // for the one wave won before it.
        var gold = Balance(CurrencyId.Gold) + Run.GetCurrencyReward(CurrencyId.Gold) + PlainClaim(hardMode);
        player.Claim();
        game.Reopen();

        Assert.Equal(gold, Balance(CurrencyId.Gold));
        Assert.False(HasSavedRun() || HasSavedRun(GameMode.DailyChallenge));
        if (mode == GameMode.Campaign)
            Assert.Equal([$"2 0 1 {(int)hardMode}"], Events("lose_stage"));

        List<double> EnemyHealth() => [.. Mode.Enemies.units.Select(unit => unit.UnitStat.Health).Order()];
    }

    [Theory]
    [InlineData(GameMode.Tutorial, false)]
    [InlineData(GameMode.Campaign, false)]
    [InlineData(GameMode.Campaign, true)]
    [InlineData(GameMode.DailyChallenge, false)]
    [InlineData(GameMode.DailyChallenge, true)]
    public void A_result_closed_before_its_claim_pays_the_claim_at_the_next_start_and_only_once(GameMode mode, bool isClaimed)
    {
        const int leftBefore = 7;
        CompleteTutorial();

        // Left on an earlier result that the menus never saw: the new result must not write over it.
        Progress.unclaimedRewards = [ItemPackData.OfCurrency(CurrencyId.Gold, leftBefore)];
        player = mode == GameMode.Campaign ? game.EnterStage(2, 0, HardMode.Normal) : game.EnterBattle(mode);
        player.AwaitShop();
        WinWaves(1);
        Mode.OnCollectedItem(ItemPackData.OfCurrency(CurrencyId.RerollTicket, 2));
        Defeat(Mode.Heroes);
        var pass = () => GameManager.Instance.GetPlayerData<PlayerProfile>().battlePassData.battlePassMine;
        // Fixed before Finish, so it covers whatever the result and the claim pay together. The 7
        // gold left from before is due in both cases, claimed or not, and the tutorial adds
        // nothing to the pass.
        var claimed = (
            Gold: Balance(CurrencyId.Gold) + PlainClaim(HardMode.Normal) + leftBefore,
            Tickets: Balance(CurrencyId.RerollTicket) + 2,
            Pass: pass() + (mode == GameMode.Tutorial ? 0 : 1));
        player.Finish();
        if (isClaimed)
            player.Claim();

        game.Reopen();
        game.ReturnToMenus();
        // The menus show the reward view only if the claim was still open.
        Assert.Equal(!isClaimed, game.IsShown("ViewReward"));
        Assert.Equal(claimed, (Balance(CurrencyId.Gold), Balance(CurrencyId.RerollTicket), pass()));

        // A second start must find nothing more to pay.
        game.Restart();
        game.ReturnToMenus();
        Assert.Equal(claimed, (Balance(CurrencyId.Gold), Balance(CurrencyId.RerollTicket), pass()));
    }

    static void CompleteTutorial()
    {
        // Runs over the enum itself, so a step added later is covered too.
        foreach (var step in Enum.GetValues<TutorialCheckType>())
            GameManager.Instance.SetCompleteTutorial(step);
    }

    /// <summary>The gold of a claim without the advert, after one wave won.</summary>
    int PlainClaim(HardMode hardMode)
    {
        // Anything that is not a campaign run must be a daily challenge run, or the cast throws;
        // the tutorial passes through here as well.
        var baseReward = (Run as CampaignPlayerBattleData)?.BaseStageReward
            ?? ((DailyChallengePlayerBattleData)Run).BaseStageReward;
        BattleHelper.GetEndStageCampaignReward((int)hardMode, wave: 1, baseReward, out var reward);
        return reward;
    }
}
