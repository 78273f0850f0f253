/*
 * Takes effects in through SetEffectData, which drops them for a dead or immune unit, runs those
 * that are not interval effects without storing them, and keeps the rest in NormalEffects.
 * CheckEffects ticks that list and then removes what is over. SetUnit must come first, since it
 * supplies the unit that the other methods read. Effects call back into HaveEffect,
 * ForceOverEffect and the temporary ignores, so this state can change while one of them acts.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>Applies, refreshes, ticks and removes a unit's status effects.</summary>
public class UnitEffect : Component, IEffect
{
    /// <summary>
    /// Immunities from the unit's card, filled by SetUnit.
    /// </summary>
    EffectKinds ignoredKinds;
    /// <summary>
    /// Immunities that a running effect, such as a freeze, grants and takes back.
    /// </summary>
    EffectKinds ignoredForNow;
    UnitEntity entityUnit = null!;

    /// <summary>The effects that last; one-time effects are never kept.</summary>
    public List<BaseEffect> NormalEffects { get; } = [];

    bool IsDead => !entityUnit.IsLiving();

    BattleStateType Phase => entityUnit.battleController.BattleState;

    public void SetUnit(UnitEntity unit)
    {
        entityUnit = unit;
        NormalEffects.Clear();
        ignoredForNow.Clear();
        ignoredKinds.Clear();
        foreach (var kind in unit.Card.IgnoreEffects)
            ignoredKinds.Add((EffectType)kind);
    }

    public void Process() => CheckEffects();

    public void CheckEffects()
    {
        if (Phase == BattleStateType.Stop)
            return;
        // Going backwards keeps the lower indexes valid if entries disappear, and the loop stops
        // once a tick kills the holder.
        for (var i = NormalEffects.Count - 1; i >= 0 && !IsDead; i--)
        {
            if (!NormalEffects[i].IsOver)
                NormalEffects[i].OnProcess();
        }

        // A separate pass, so a running chill that a freeze ended in the first one is removed in
        // the same call.
        for (var i = NormalEffects.Count - 1; i >= 0 && !IsDead; i--)
        {
            if (NormalEffects[i].IsOver)
                Remove(NormalEffects[i]);
        }
    }

    public void SetEffectData(EffectData effectData, UnitEntity fromUnit)
    {
        var type = effectData.effectType;
        if (IsDead || ignoredKinds.Contains(type) || ignoredForNow.Contains(type))
            return;
        if (effectData.effectImpactType != EffectImpactType.Interval)
        {
            OnDelayOnetimeEffect(effectData, fromUnit).Forget();
            return;
        }

        // Without the override flag, each application runs as an effect of its own. Outside a
        // fight new effects go to the front, so the backward tick reaches them in the order
        // applied.
        var effect = DataCenter.Instance.GetData<Effect>(effectData.EffectId).IsOverrideExisted ? FindRunning(type) : null;
        if (effect is not null)
            effect.UpdateEffect(effectData, fromUnit);
        else if ((effect = Create(effectData, fromUnit)) is not null)
            NormalEffects.Insert(Phase == BattleStateType.Fight ? NormalEffects.Count : 0, effect);

        // In a fight the effect's clock starts now; in other phases it waits for CheckEffects.
        if (Phase == BattleStateType.Fight && !IsDead)
            effect?.OnProcess();
    }

    public void ForceRemoveEffects()
    {
        entityUnit.ReleaseEffectObjects();
        while (NormalEffects is [.., var last])
            Remove(last);
    }

    public void ForceOverEffect(EffectType effectType)
    {
        if (!IsDead)
            NormalEffects.Find(effect => effect.effectData.effectType == effectType)?.ForceOver = true;
    }

    public void AddTempIgnoreEffect(EffectType effectType) => ignoredForNow.Add(effectType);

    public void RemoveTempIgnoreEffect(EffectType effectType) => ignoredForNow.Remove(effectType);

    public bool HaveEffect(EffectType effectType) => FindRunning(effectType) is not null;

    public void CheckBuffEffect(List<EffectBuffData>? effectBuffDatas, bool appearEffect) => ApplyBuffs(effectBuffDatas ?? []);

    public void UpdateBuffEffect(bool isAdd, List<EffectBuffData> updateEffectBuffDatas, int teamId)
    {
        if (teamId != entityUnit.unitInfo.TeamId)
            return;
        var applied = ApplyBuffs(updateEffectBuffDatas);
        if (isAdd)
            ShowBuffTexts(applied).Forget();
    }

    /// <summary>
    /// An effect that is over but not yet removed does not count, so a new application starts
    /// afresh instead of prolonging it.
    /// </summary>
    BaseEffect? FindRunning(EffectType type) =>
        NormalEffects.Find(effect => effect.effectData.effectType == type && !effect.IsOver);

    BaseEffect? Create(EffectData effectData, UnitEntity fromUnit)
    {
        var effect = FactoryController.GetEffect(effectData);
        effect?.SetEffect(fromUnit, entityUnit, effectData.duration, true);
        return effect;
    }

    void Remove(BaseEffect effect)
    {
        // This must come first: RemoveEffect clears isActive, which makes IsOver false, so an
        // effect still listed would find itself when its Undo asks HaveEffect.
        NormalEffects.Remove(effect);
        effect.RemoveEffect();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task OnDelayOnetimeEffect(EffectData effectData, UnitEntity fromUnit)
    {
        // The delay is waited out here because DisplayEffect adds it only for interval effects.
        // The unit may die meanwhile, hence the check that follows.
        if (effectData.delay > 0)
            await Wait.Seconds(effectData.delay, entityUnit.Life);
        if (!IsDead)
            Create(effectData, fromUnit)?.OnProcess();
    }

    List<EffectBuffData> ApplyBuffs(List<EffectBuffData> buffs)
    {
        var info = entityUnit.unitInfo;
        var valid = buffs.FindAll(
            buff => !IsDead && info.UnitType != UnitType.Boss && buff.unitClass.Contains((int)info.UnitClass));
        // The unit counts as its own source, so the strength comes from its own stats.
        valid.ForEach(buff => SetEffectData(buff.effect, entityUnit));
        return valid;
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task ShowBuffTexts(List<EffectBuffData> buffs)
    {
        var life = entityUnit.Life;
        foreach (var buff in buffs)
        {
            var strength = (int)buff.effect.GetCalculateValue(entityUnit.CardId, 0);
            entityUnit.battleController.GetMoveYFloatingText(
                TextPopupHelper.GetUIText(TextPopupHelper.GetEffectBuff(buff.effect.effectType), strength),
                entityUnit.unitTransform.HealthBarPoint, UIManager.Instance.blueCommonColor, UnitStat.BuffTextSize);
            // Spaces the texts out, so that buffs gained together do not appear at once.
            await Wait.Seconds(UnitStat.BuffTextInterval, life);
        }
    }
}
