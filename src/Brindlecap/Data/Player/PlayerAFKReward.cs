namespace Brindlecap.Data;

/// <summary>The idle reward that has built up since the player last collected it. Times are UTC ticks.</summary>
public class PlayerAFKReward : BasePlayerData
{
    public long lastCollect;

    /// <summary>Quick claims made today.</summary>
    public int countWatchAd;
    public List<ItemPackData> itemPackDatas = [];

    /// <summary>When the reward was last worked out in this run; 0 after a load.</summary>
    public long lastUpdate;

    public override void SetNew(DateTime currentTime)
    {
        lastCollect = 0;
        countWatchAd = 0;
        itemPackDatas = [];
    }

    public void Claim(DateTime currentTime)
    {
        lastCollect = currentTime.Ticks;
        itemPackDatas.Clear();
    }

    public void QuickClaim() => countWatchAd++;

    public void DailyReset() => countWatchAd = 0;

    protected override void Repair() => lastUpdate = 0;
}
