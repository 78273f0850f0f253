using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>The status effects that a unit carries.</summary>
public interface IEffect
{
    void SetUnit(UnitEntity entityUnit);

    /// <summary>Ticks the effects and removes those that are over.</summary>
    void Process();

    /// <summary>Applies an effect, unless the unit is dead or immune to it.</summary>
    void SetEffectData(EffectData effectData, UnitEntity fromUnit);

    /// <summary>Gives a unit that joins its team the team's effect buffs.</summary>
    void CheckBuffEffect(List<EffectBuffData>? effectBuffDatas, bool appearEffect);

    void ForceRemoveEffects();

    /// <summary>Ends the first effect of a type at the next tick.</summary>
    void ForceOverEffect(EffectType effectType);

    void AddTempIgnoreEffect(EffectType effectType);

    void RemoveTempIgnoreEffect(EffectType effectType);

    bool HaveEffect(EffectType effectType);

    void UpdateBuffEffect(bool isAdd, List<EffectBuffData> updateEffectBuffDatas, int teamId);
}
