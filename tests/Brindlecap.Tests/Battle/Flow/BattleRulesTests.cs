/*
 * Checks battle arithmetic without starting a game: stage rewards, daily budgets and the search
 * for enemy teams, each against worked figures.
 */
namespace Brindlecap.Tests;

public class BattleRulesTests
{
    static readonly List<Opponent> Opponents =
        [new('A', 1200, true), new('B', 900, true), new('C', 700, false), new('D', 500, true)];

    /// <summary>
    /// Difficulty 1 pays half as much again, 1780 * 1.5 = 2670. The advert bonus is 1.8 times the
    /// gold, 1780 * 1.8 = 3204, but small rewards get 200, where 17 * 1.8 would be about 31.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 5, 200)]
    [InlineData(0, 3, 5, 17, 200)]
    [InlineData(2, 3, 5, 42, 200)]
    [InlineData(0, 15, 100, 1780, 3204)]
    [InlineData(1, 15, 100, 2670, 4806)]
    public void Gold_grows_with_waves_and_difficulty(int hardMode, int waves, int baseReward, int gold, int advertBonus)
    {
        BattleHelper.GetEndStageCampaignReward(hardMode, waves, baseReward, out var reward);
        BattleHelper.GetEndStageExtraReward(waves, baseReward, out var extra, hardMode);
        Assert.Equal((gold, advertBonus), (reward, extra));
    }

    [Fact]
    public void Daily_budgets_rise_wave_by_wave_and_a_boss_takes_its_share()
    {
        var waves = Enumerable.Range(0, DailyChallengeMode.WaveCount);
        Assert.Equal(
            [850, 1372, 1919, 2492, 3093, 3725, 4388, 5086, 5822, 6600, 7421, 8291, 9213, 10193, 11237],
            waves.Select(wave => LevelDesignManager.Budget(wave, hardMode: 0)));
        // Both difficulties stand at 6600 in wave 9; from there the harder one gains 300 more per
        // wave, 7721 against 7421 and then 8891 against 8291.
        Assert.Equal(
            [6600, 7721, 8891, 10113, 11393, 12737], waves.Skip(9).Select(wave => LevelDesignManager.Budget(wave, hardMode: 1)));
        Assert.Equal([1000, 800, 500, 250, 100],
            new[] { 400, 600, 900, 1200, 1500 }.Select(boss => LevelDesignManager.EscortBudget(1000, boss)));
    }

    /// <summary>
    /// A team may overshoot: BCD makes 900 + 700 + 500 = 2100 for a budget of 2000. Even 300, less
    /// than the 500 of D, yields a D, and 20000 stops at ten units.
    /// </summary>
    [Theory]
    [InlineData(2000, "BCD ADD ADD BBD")]
    [InlineData(300, "D")]
    [InlineData(20000, "DCBDDABBAA")]
    public void The_team_search_fills_a_budget_and_never_comes_back_empty(int budget, string expected)
    {
        var teams = new EnemyTeamSearch(Opponents, budget).FindTeams()
            .Select(team => string.Concat(team.Select(squad => new string((char)squad.CardId, squad.Copies))));
        Assert.Equal(expected, string.Join(' ', teams));
    }
}
