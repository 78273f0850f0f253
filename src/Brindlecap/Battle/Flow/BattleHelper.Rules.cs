using Brindlecap.Data;

namespace Brindlecap.Battle;

// Prices, rewards, and the modifiers that buffs are made of.
public static partial class BattleHelper
{
    /// <summary>The star level of a card that merges no further.</summary>
    public const int TopLevel = 2;

    const int SmallestExtraReward = 200;

    static readonly int[][] SellPrices = [[1, 2, 6], [2, 4, 12], [3, 6, 16]];

    public static int GetSellPriceUnit(UnitMeatCost meatCost, int level) =>
        SellPrices.ElementAtOrDefault((int)meatCost)?.ElementAtOrDefault(level) ?? 0;

    /// <summary>The one-star card that a merged card came from; the card itself when the chain is broken.</summary>
    public static int GetOriginalCardId(int currentCardId, int currentLevelCardId)
    {
        var original = currentLevelCardId switch
        {
            1 => Below(currentCardId),
            2 => Below(Below(currentCardId)),
            _ => null,
        };
        return original ?? currentCardId;

        static int? Below(int? id) => Array.Find(DataCenter.Instance.GetDatas<Card>(), card => card.LevelUpId == id)?.Id;
    }

    /// <summary>The tickets that a reroll costs, however many went before it.</summary>
    public static int GetMinusReroll(int lastcount) => 1;

    public static void GetEndStageCampaignReward(int hardMode, int wave, int baseStageReward, out int reward)
    {
        var plain = wave == 0 ? baseStageReward : wave * baseStageReward + (int)(baseStageReward * 0.2) * (wave - 1);
        reward = (HardMode)hardMode switch
        {
            HardMode.Insane => (int)(plain * 2.5f),
            HardMode.Hard => (int)(plain * 1.5f),
            _ => plain,
        };
    }

    public static void GetEndDailyChallengeReward(int hardMode, int wave, int baseReward, out int reward) =>
        GetEndStageCampaignReward(hardMode, wave, baseReward, out reward);

    /// <summary>What watching an advert adds to the claim.</summary>
    public static void GetEndStageExtraReward(int wave, int baseReward, out int reward, int hardMode = 0)
    {
        GetEndStageCampaignReward(hardMode, wave, baseReward, out var plain);
        reward = plain < SmallestExtraReward ? SmallestExtraReward : (int)(plain * 1.8f);
    }

    public static IEnumerable<StatModifier> ConvertStatModifier(
        int combatBuffId, StatBuffData statBuffData, StatModifierSource statModifierSource, int designateUnitId) =>
        statBuffData.statDatas.Where(stat => stat.value != 0).Select(stat => new StatModifier(
            stat.StatId, combatBuffId, stat.value, stat.Type, statBuffData.unitClass, statBuffData.meatType,
            statModifierSource, designateUnitId));

    public static IEnumerable<EffectBuffData> ConvertEffectBuffData(EffectBuffData effectBuffData) => [effectBuffData];

    public static IEnumerable<StatModifier> CreatStatModifier(
        int statId, int combatBuffId, float value, ModifierType type, int[] unitType, int[] meatType,
        StatModifierSource source) =>
        [new StatModifier(statId, combatBuffId, value, type, unitType, meatType, source, designateUnitId: -1)];

    public static int GetArenaWinRewardScore(int playerRank, int opponentRank) =>
        10 * Math.Clamp(opponentRank - playerRank, 1, 5);

    public static int GetArenaLoseRewardScore() => -10;

    /// <summary>The hour of the roll that a time belongs to; there is one every four hours.</summary>
    public static int GetHourToLastRoll(long ticks) => new DateTime(ticks).Hour switch
    {
        <= 2 or >= 22 => 22,
        <= 6 => 2,
        <= 10 => 6,
        <= 14 => 10,
        <= 18 => 14,
        _ => 18,
    };

    public static bool CanRoll(long lastRoll, long currentTime) => GetHourToLastRoll(lastRoll) != GetHourToLastRoll(currentTime);
}
