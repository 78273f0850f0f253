/*
 * Takes one battle per mode through a won wave, a timeout, a revival and a final defeat. The
 * expected gold is worked out before the claim, then compared with the balance after the game is
 * reopened, so only saved gold counts. The campaign cases also check the logged loss.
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
        foreach (var step in Enum.GetValues<TutorialCheckType>())
            GameManager.Instance.SetCompleteTutorial(step);
        player = mode == GameMode.Campaign ? game.EnterStage(2, 0, hardMode) : game.EnterBattle(mode);
        player.AwaitShop();
        WinWaves(1);
        var enemies = EnemyHealth();

        // With both sides locked, no unit can settle the wave, so the fight has to end by its
        // clock, which the next assertion expects at 0.
        Mode.Heroes.units.Concat(Mode.Enemies.units).ToList().ForEach(unit => unit.Lock(this));
        Assert.False(player.Fight());
        Assert.Equal((0, true), (player.Battle.TimeLimit.Value, Mode.IsEndBattle()));

        player.Revive(byAdvert: true);
        player.AwaitShop();
        Assert.Equal(60, player.Battle.TimeLimit.Value);
        // The replay must bring back the same enemies. Their healths are sorted, so the order of
        // units does not matter.
        Assert.Equal(enemies, EnemyHealth());

        Defeat(Mode.Heroes);
        player.Finish();
        // A run that is not campaign data must be daily challenge data, or the cast throws; the
        // tutorial's run therefore has to be of the campaign type.
        var baseReward = (Run as CampaignPlayerBattleData)?.BaseStageReward
            ?? ((DailyChallengePlayerBattleData)Run).BaseStageReward;
        BattleHelper.GetEndStageCampaignReward((int)hardMode, wave: 1, baseReward, out var reward);
        // Summed before Claim changes the balance: gold held, gold gathered in the run, and the
        // end reward for one won wave.
        var gold = Balance(CurrencyId.Gold) + Run.GetCurrencyReward(CurrencyId.Gold) + reward;
        player.Claim();
        game.Reopen();

        Assert.Equal(gold, Balance(CurrencyId.Gold));
        Assert.False(HasSavedRun() || HasSavedRun(GameMode.DailyChallenge));
        if (mode == GameMode.Campaign)
            Assert.Equal([$"2 0 1 {(int)hardMode}"], Events("lose_stage"));

        List<double> EnemyHealth() => [.. Mode.Enemies.units.Select(unit => unit.UnitStat.Health).Order()];
    }
}
