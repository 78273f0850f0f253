/*
 * Holds the settings of one status effect and works out its amount through ScaledValue, from
 * either a live unit's stats or a card's stats at an upgrade level.
 */
namespace Brindlecap.Data;

public enum EffectImpactType { OneTime, Interval, KeepOnTrack }

/// <summary>A status effect as a skill, a card or a buff applies it.</summary>
public class EffectData
{
    public int EffectId;
    public int EffectAudioId;
    public EffectType effectType;
    public TargetType TargetType;
    public string effectPrefabName = "";
    public string assetEffectReference = "";
    public int level;
    public float duration;
    public float delay;
    public float baseValue;
    public float attDamageRatio;
    public float healHealthRatio;

    /// <summary>The percent chance that the effect lands.</summary>
    public float impactRatio = 100;
    public bool isPriority;
    public EffectImpactType effectImpactType = EffectImpactType.Interval;

    /// <summary>
    /// Health counts at its maximum and attack at its current value, so lost health does not shrink
    /// the amount. With baseValue 10, healHealthRatio 5, attDamageRatio 50, maximum health 200 and
    /// attack 40, the result is 10 + 10 + 20 = 40.
    /// </summary>
    public float GetCalculateValue(List<UnitStatData> unitStatDatas) => Value.For(
        StatHelper.GetUnitStat(unitStatDatas, StatType.HealthPoint)?.GetMaxValue() ?? 0,
        StatHelper.GetUnitStatValue(unitStatDatas, StatType.AttackDamage));

    public float GetCalculateValue(int cardId, int level) => Value.For(cardId, level);

    ScaledValue Value => new(baseValue, healHealthRatio, attDamageRatio);
}
