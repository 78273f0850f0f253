using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>The player's progress in the campaign and in today's challenge.</summary>
public class PlayerBattle : BasePlayerData
{
    public CampaignModeData campaignModeData = new();
    public DailyChallengeModeData dailyChallengeModeData = new();

    /// <summary>
    /// The plain claim of a finished battle, kept from the moment its result shows until it is claimed. A game closed on
    /// the result hands it over at the next start.
    /// </summary>
    public List<ItemPackData> unclaimedRewards = [];

    /// <summary>The battle pass points that go with <see cref="unclaimedRewards"/>.</summary>
    public int unclaimedPassPoints;

    /// <summary>Forgets the unclaimed battle reward, and returns it.</summary>
    public (List<ItemPackData> Rewards, int PassPoints) TakeUnclaimed()
    {
        var unclaimed = (unclaimedRewards, unclaimedPassPoints);
        unclaimedRewards = [];
        unclaimedPassPoints = 0;
        return unclaimed;
    }

    public override void SetNew(DateTime currentTime)
    {
        campaignModeData.SetNew();
        dailyChallengeModeData.SetNew();
    }

    public void DailyReset() => dailyChallengeModeData.SetNew();

    public override bool HoldToContent()
    {
        var daily = dailyChallengeModeData;
        var mended = campaignModeData.HoldToContent() | daily.HoldToDay()
            | Mend.Drop(daily.selectedArtifacts, id => !Mend.Has<Artifact>(id))
            | Mend.Drop(daily.opponentIDs, id => !Mend.Has<Card>(id))
            | Mend.Drop(daily.itemDecks, slot => !Mend.Has<Card>(slot.itemId))
            | Mend.Drop(unclaimedRewards, line => !Mend.Has(line));
        if (daily.BossId != 0 && !Mend.Has<Card>(daily.BossId))
            (daily.BossId, mended) = (0, true);
        return mended | Mend.Clamp(ref daily.BackGroundId, 0, DataCenter.Instance.GetDataCount<ChapterData>() - 1);
    }

    protected override void Repair()
    {
        if (campaignModeData.stageInfos.Count == 0)
            campaignModeData.SetNew();
        campaignModeData.SelectStage = Math.Clamp(campaignModeData.SelectStage, 0, campaignModeData.stageInfos.Count - 1);
    }
}

/// <summary>The arena keeps no progress.</summary>
public class ArenaModeData : BaseModel;

/// <summary>The roll-heroes mode keeps no progress.</summary>
public class RollHeroesModeData : BaseModel;

/// <summary>The ranked mode keeps no progress.</summary>
public class RankedModeData : BaseModel;
