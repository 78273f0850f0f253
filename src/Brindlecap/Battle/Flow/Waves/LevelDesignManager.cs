using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>Supplies waves: the campaign's as designed, the daily challenge's generated to a budget of power.</summary>
public sealed class LevelDesignManager : Component
{
    public const int MostEnemies = 16;

    const int FirstBudget = 850;
    const float BudgetGrowth = 11500;
    const int LastWaveWithoutHardBonus = 9;
    const int HardBonusPerWave = 300;

    /// <summary>The power of a daily wave.</summary>
    public static int Budget(int wave, int hardMode)
    {
        var budget = (int)(wave * BudgetGrowth / ((DailyChallengeMode.WaveCount - wave) * 1.5f + wave) + FirstBudget);
        return hardMode == 0 ? budget : budget + Math.Max(wave - LastWaveWithoutHardBonus, 0) * HardBonusPerWave;
    }

    /// <summary>The stronger the boss, the less is left for its escort.</summary>
    public static int EscortBudget(int budget, float bossPower) => (int)(budget * (bossPower / budget) switch
    {
        > 1.4f => 0.1f,
        > 1.1f => 0.25f,
        > 0.8f => 0.5f,
        > 0.5f => 0.8f,
        _ => 1,
    });

    public WaveData? LoadLevel(CampaignPlayerBattleData run) =>
        HaveUpdateWaveData(run.ChaperId, run.StageId, run.CurrentWave, out var replacement)
            ? replacement
            : WavesOf(run).ElementAtOrDefault(run.CurrentWave);

    /// <summary>The backend can replace a wave for one version of the game. An unreadable or empty one is ignored.</summary>
    public bool HaveUpdateWaveData(int chapterID, int stageId, int waveId, out WaveData? waveData)
    {
        var text = PlayfabManager.GetTitleDataValue($"{App.Version}{chapterID}{stageId}{waveId}");
        waveData = string.IsNullOrEmpty(text) ? null : BaseModel.CreateFromJSON<WaveData>(text);
        return waveData?.unitDatas.Length > 0;
    }

    /// <summary>The run keeps the wave, so a replay or a resume meets the same enemies.</summary>
    public WaveData LoadLevel(DailyChallengePlayerBattleData run, BaseBattleController battleController)
    {
        if (run.CachedWave == run.CurrentWave && run.CachedWaveData.unitDatas.Length > 0)
            return run.CachedWaveData;
        run.CachedWave = run.CurrentWave;
        return run.CachedWaveData = new WaveData { unitDatas = [.. DrawEnemies(run).Take(MostEnemies).Select(Place)] };

        UnitData Place(int cardId) => new()
        {
            unitId = cardId,
            unitLevelUpgraded = DailyChallengeMode.CardLevel,
            position = battleController.GetTeamCell(BattleTeam.Enemy, CardOf(cardId).UnitClass)?.AxialPos ?? GamePlay.AnyCell,
        };
    }

    /// <summary>Adds the cards of the stage's next wave, or of its last, that the list lacks.</summary>
    public void GetUnitIds(CampaignPlayerBattleData run, List<int> unitIds)
    {
        var waves = WavesOf(run);
        foreach (var unit in waves[Math.Min(run.CurrentWave + 1, waves.Length - 1)].unitDatas)
            unitIds.AddUnique(unit.unitId);
    }

    public void CountStageUnitsInUse(CampaignPlayerBattleData run, Dictionary<int, int> counts)
    {
        foreach (var unit in WavesOf(run).SelectMany(wave => wave.unitDatas))
            counts[unit.unitId] = counts.GetValueOrDefault(unit.unitId) + 1;
    }

    static Card CardOf(int id) => DataCenter.Instance.GetData<Card>(id);

    static WaveData[] WavesOf(CampaignPlayerBattleData run) =>
        DataCenter.Instance.GetData<ChapterData>(run.ChaperId).StageDatas[run.StageId].normalModeDatas;

    static List<int> DrawEnemies(DailyChallengePlayerBattleData run)
    {
        List<int> enemies = [];
        var budget = Budget(run.CurrentWave, run.HardMode);
        if (run.CurrentWave + 1 == run.GetTotalWave)
        {
            var boss = run.BossId == 0 ? DailyChallengeMode.GetBoss() : run.BossId;
            enemies.Add(boss);
            budget = EscortBudget(budget, CardOf(boss).GetPowerStack(DailyChallengeMode.CardLevel));
        }

        BattleHelper.GenerateBattleLevel(run.OpponentIds, budget, out var teams);
        enemies.AddRange(teams[Rng.Range(0, teams.Count)].SelectMany(squad => Enumerable.Repeat(squad.CardId, squad.Copies)));
        return enemies;
    }
}
