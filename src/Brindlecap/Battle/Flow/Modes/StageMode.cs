/*
 * Binds the wave run to the campaign: the run's record supplies the wave index, the wave total and
 * the difficulty, and BeginRun fills it from the player's campaign progress. Packs move in three
 * steps: LoadNextWave raises the drop chance, OnWavePlaced may give one enemy a pack, and
 * CheckDead turns a dead enemy's pack into a visible drop. EndGame writes the outcome into that
 * progress and holds the reward claim beside it.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>A run through the designed waves of a campaign stage, in which an enemy now and then drops something.</summary>
public abstract class StageMode : WaveMode
{
    public CampaignPlayerBattleData campaignPlayerBattleData = new();

    protected StageMode(GameMode mode)
    {
        gameMode = mode;
        // The base classes work on playerBattleData and the campaign code on
        // campaignPlayerBattleData; both must point at this one record, or wave progress and meat
        // would part ways.
        playerBattleData = campaignPlayerBattleData;
    }

    public override int CurrentWave => Run.CurrentWave;

    public override int TotalWaves => Run.GetTotalWave;

    protected CampaignPlayerBattleData Run => campaignPlayerBattleData;

    protected static CampaignModeData Campaign => Game.GetPlayerData<PlayerBattle>().campaignModeData;

    protected override HardMode EnemyStrength => (HardMode)Run.HardMode;

    public override void LoadNextWave()
    {
        base.LoadNextWave();
        dropItemManager?.DropChance += Config.dropItemChance;
    }

    public override void CheckDead(UnitEntity unitEntity) => CheckDropItem(unitEntity);

    public void CheckDropItem(UnitEntity unitEntity)
    {
        // A missing drop manager gives null, which also counts as "cannot drop"; a pack with
        // number 0 is treated like no pack.
        if (dropItemManager?.CanDropItem(CurrentWave) != true || unitEntity.unitInfo.ItemPack is not { number: > 0 } pack)
            return;
        dropItemManager.OnDisplayDropItem(pack, unitEntity);
        dropItemManager.UpdateDropItemBossCachedList(CurrentWave);
    }

    /// <summary>Perhaps hides a piece of meat on one enemy, unless the wave was designed with a drop.</summary>
    public void SetDropItem(int level)
    {
        var enemies = Enemies.units;
        if (enemies.Count == 0 || enemies.Exists(unit => unit.unitInfo.ItemPack?.number > 0))
            return;
        if (dropItemManager?.CanDropItem(level) == true && dropItemManager.IsRandomDropItem())
            enemies[Rng.Range(0, enemies.Count)].unitInfo.ItemPack = dropItemManager.GetRandomDropItemData();
    }

    public override void EndGame()
    {
        Run.UpdateEndStage(Campaign, out var newChapter);
        if (newChapter)
            EventTrackingManager.AnalyticsCompleteChapter(Run.ChaperId, Game.GetPlayerData<PlayerProfile>().Level);
        // HoldClaim only changes the records in memory, so it has to come before the save, which
        // then stores stage progress and claim together.
        HoldClaim();
        Game.SavePlayerData(nameof(PlayerBattle));
    }

    protected override void BeginRun()
    {
        var stage = Campaign.GetStageInfo();
        Run.SetBattleData(stage.ChapterId, stage.StageId, stage.HardMode, stage.maxWave);
    }

    protected override WaveData? DesignWave() => levelDesignManager.LoadLevel(Run);

    protected override void AdvanceWave() => Run.UpdateWaveEnding();

    protected override void OnWavePlaced()
    {
        if (!IsLastWave)
            SetDropItem(CurrentWave);
    }

    // The first chapter teaches the basics.
    protected override bool OffersBuff() => Run.ChaperId != 0 && base.OffersBuff();

    protected override int GoldReward()
    {
        // CurrentWave serves here as the count of waves won, so after winning waves 0 to 3 the
        // reward is worked out for 4.
        BattleHelper.GetEndStageCampaignReward(Run.HardMode, CurrentWave, Run.BaseStageReward, out var gold);
        return gold;
    }

    protected override int ExtraReward() => 0;
}
