namespace Brindlecap.Data;

/// <summary>A run of the daily challenge.</summary>
public class DailyChallengePlayerBattleData : PlayerBattleData
{
    const int StartMeat = 5;

    public int CurrentWave;
    public int GetTotalWave;

    /// <summary>The day's play count when the run began.</summary>
    public int PlayTime;

    /// <summary>One <see cref="WaveType"/> for each wave.</summary>
    public List<int> WaveTypeList = [];
    public List<int> OpponentIds = [];
    public int BossId;

    /// <summary>The generated wave number <see cref="CachedWave"/>, kept so that a resumed run meets the same one.</summary>
    public WaveData CachedWaveData = new();
    public int CachedWave;
    public int BaseStageReward = 5;
    public int HardMode;

    public override void SetPlayerBattleData() => StartRun(StartMeat);

    public void SetBattleData(int playTime, int hardMode, int totalWave, List<int> opponents, int bossId)
    {
        GetTotalWave = totalWave;
        PlayTime = playTime;
        HardMode = hardMode;
        BossId = bossId;
        OpponentIds = opponents;
        WaveTypeList = [.. Enumerable.Range(0, totalWave).Select(TypeOfWave)];
    }

    /// <summary>
    /// Keeps a run at one of its waves or at the end of its last, against opponents of the card table, at the difficulty of
    /// the day's wins when it began: no more than its plays before it, nor than a day has before its challenge is completed.
    /// </summary>
    public override bool HoldToContent()
    {
        RequireWave(CurrentWave, GetTotalWave);
        var mended = base.HoldToContent() | Mend.Clamp(ref PlayTime, 0, int.MaxValue)
            | Mend.Clamp(ref HardMode, 0, Math.Min(DailyChallengeModeData.WinsADay - 1, PlayTime))
            | Mend.Drop(OpponentIds, id => !Mend.Has<Card>(id))
            | Mend.Drop(ref CachedWaveData.unitDatas, unit => !Mend.Has<Card>(unit.unitId));
        if (BossId != 0 && !Mend.Has<Card>(BossId))
            (BossId, mended) = (0, true);

        // The marks follow from the number of waves, and only mark the bar.
        WaveTypeList = [.. Enumerable.Range(0, GetTotalWave).Select(TypeOfWave)];
        return mended;
    }

    public void UpdateWaveEnding()
    {
        HaveFreeCard = EarnsFreeCard(CurrentWave);
        CurrentWave++;
    }

    public void UpdateEndStage(DailyChallengeModeData campaignModeData) =>
        campaignModeData.UpdateStage(CurrentWave >= GetTotalWave);

    int TypeOfWave(int wave)
    {
        if (wave == GetTotalWave - 1)
            return WaveType.Boss;
        return IsBuffWave(wave) ? WaveType.Buff : WaveType.Normal;
    }
}
