using Brindlecap.Data;

namespace Brindlecap.Battle;

// The saved run, from which a battle that was cut off starts again at its wave's preparation.
public abstract partial class WaveMode
{
    string RunKey => BattleHelper.playerBattleData + gameMode;

    public override void SaveStage()
    {
        SaveCardPool();
        dropItemManager?.SaveDropList();
        combatBuffManager.SaveBuffList();
        SaveBattleData();
    }

    public override void SaveCardPool() => Saves.Save(BattleHelper.cardPoolList + gameMode, cardPool);

    public override void SaveBattleData()
    {
        mergeManager?.SaveMergeList(BattleHelper.mergeList + gameMode);
        Saves.Save(RunKey, playerBattleData);
        Saves.Save(BattleHelper.DamageDealt + gameMode, damageDealts);
        Saves.Save(BattleHelper.DamageTaken + gameMode, damageTakens);
    }

    public override void ClearCachedData() => BattleHelper.ClearCachedPlayerBattleData(gameMode);

    public override void QuitBattle() => ClearCachedData();

    /// <summary>Fills the run's record with what a new run of this mode starts from.</summary>
    protected abstract void BeginRun();

    /// <summary>Resumes the saved run if asked to and there is one; otherwise starts afresh.</summary>
    protected void OpenRun(bool resume)
    {
        battleData.ResetData();
        IsLoadCardGroup = true;
        if (resume && Saves.Load(RunKey, playerBattleData.GetType()) is PlayerBattleData saved)
        {
            playerBattleData.SetData(saved);

            // A run saved as its last wave was won has no wave left; it ends here rather than on an empty board.
            if (CurrentWave >= TotalWaves)
            {
                ClearCachedData();
                throw new RunCannotGoOn($"This battle has no wave {CurrentWave + 1} to play, so it has ended.");
            }
        }
        else
        {
            ClearCachedData();
            playerBattleData.SetPlayerBattleData();
            BeginRun();
        }

        if (Saves.Load<List<ItemDeck>>(BattleHelper.cardPoolList + gameMode, Mend.Cards) is { } pool && IsUsable(pool))
            cardPool = pool;
        else
            CreateCardPool();
        damageDealts = Saves.Load<List<DamageCollect>>(BattleHelper.DamageDealt + gameMode, []);
        damageTakens = Saves.Load<List<DamageCollect>>(BattleHelper.DamageTaken + gameMode, []);
        LoadAdvanceReroll();
        combatBuffManager.LoadCombatBuff();
        mergeManager?.LoadMergeList(BattleHelper.mergeList + gameMode);
        dropItemManager?.LoadDropList();
    }

    /// <summary>Whether a resumed run goes on with this saved pool, or deals a new one.</summary>
    protected virtual bool IsUsable(List<ItemDeck> savedPool) => true;

    protected void TakeArtifacts(List<int> artifactIds)
    {
        InitArtifactItem();
        artifactBuffManager?.LoadSelectedArtifact([.. artifactIds], isLoadStartBattleBuff: CurrentWave == 0);
    }
}
