namespace Brindlecap.Data;

/// <summary>A daily or weekly quest.</summary>
public class Quest : BaseQuest
{
    const int MaxRewardedPlayerLevel = 30;
    const float GoldGrowthPerLevel = 0.3f;
    const int StagesForArtifactKeys = 8;

    /// <summary>Per level, the points that a collected daily quest adds to the day's progress bar.</summary>
    public int[] extraMine = [0];

    public override int GetRequireNumber(int level) => AtOrLast(requireNumber, level);

    /// <summary>A level's reward: gold grows with the player, and items turn into an artifact key once artifacts open.</summary>
    public ItemPackData GetReward(int level, int playerLevel, int currentStage)
    {
        var reward = AtOrLast(itemPacks, level).ToData();
        if (reward.IsCurrency(CurrencyId.Gold))
        {
            var steps = Math.Min(playerLevel, MaxRewardedPlayerLevel) + 1;
            return reward with { number = (int)(reward.number * GoldGrowthPerLevel * steps + reward.number) };
        }

        var paysArtifactKey = reward.itemClass == ItemClass.Item && currentStage >= StagesForArtifactKeys;
        return paysArtifactKey && level < itemPacks.Length ? reward with { itemId = ItemIds.ArtifactKey, number = 1 } : reward;
    }
}
