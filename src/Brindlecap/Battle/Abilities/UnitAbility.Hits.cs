using Brindlecap.Data;
using Brindlecap.Game;
using Brindlecap.UI;

namespace Brindlecap.Battle;

// What an ability does to the unit that it reaches.
public abstract partial class UnitAbility
{
    protected const float SkillTextSize = 2;

    const string DefaultHitVisual = "Prefabs/2.Effect/VFX_HitAttack";
    const float CriticalFactor = 1.8f;
    const float AttackTextSize = 1.5f;
    const float CriticalTextSize = 3;

    /// <summary>Rolls each of the skill's status effects.</summary>
    public virtual void EmitEffect(UnitEntity? target)
    {
        if (!skillData.HaveEffect || target is null || !Battle.ActiveEffectView)
            return;
        foreach (var effect in effects)
        {
            if (IsValidEffectTarget(target, effect) && BattleHelper.IsOnChance(effect.impactRatio, random))
                target.UnitEffect.SetEffectData(effect, entityUnit);
        }
    }

    /// <summary>A basic hit: it can be critical, steals life and draws a counter-attack.</summary>
    public virtual void EmitDamageAttack(UnitEntity? target)
    {
        if (target is null || !IsTargetSkill(target))
            return;
        var stats = entityUnit.UnitStat;
        var isCritical = BattleHelper.IsOnChance(stats[StatType.Critical], random) || OnChangeCritDamage;
        var attack = stats[StatType.AttackDamage];
        if (attack > 0)
        {
            var damage = isCritical ? HitCritically(target, attack) : Hit(target, attack, Color.White, AttackTextSize);
            if (stats[StatType.LifeSteal] is > 0 and var lifeSteal)
                entityUnit.TakeEffectDamage(Info, Math.Abs(damage * lifeSteal / 100));
        }

        OnFireCounterAttack(target);
        OnHitAttack(target);
    }

    public virtual void EmitDamgeSkill(UnitEntity? target)
    {
        if (target is not null && IsTargetSkill(target))
            DealSkillDamage(target, SkillValue);
    }

    public void OnFireCounterAttack(UnitEntity target)
    {
        if (IsSkill || target.CounterAttack is not { } counter)
            return;
        if (counter.HaveEffect && Battle.ActiveEffectView)
        {
            foreach (var effect in counter.EffectDatas)
            {
                if (BattleHelper.IsOnChance(effect.impactRatio, random))
                    entityUnit.UnitEffect.SetEffectData(effect, entityUnit);
            }
        }

        if (counter.GetCalculatedAttackValue(target.UnitStat) is > 0 and var value)
            Hit(entityUnit, value, Color.White, AttackTextSize);
    }

    /// <summary>The sound and the visual of a hit.</summary>
    public void OnHitAttack(UnitEntity target)
    {
        if (!Battle.ActiveEffectView)
            return;
        AudioManager.Instance.PlaySound(skillData.HitAudio, 0, false);
        var visual = string.IsNullOrEmpty(skillData.assetHitAttackReference)
            ? DefaultHitVisual
            : skillData.assetHitAttackReference;
        ShowVisual(target.currentCell.CellBase, visual, 1, target.unitTransform.HurtPoint);
    }

    /// <summary>The basic hit or the skill hit, whichever this ability is.</summary>
    protected void EmitDamage(UnitEntity target)
    {
        if (IsSkill)
            EmitDamgeSkill(target);
        else
            EmitDamageAttack(target);
    }

    /// <summary>A skill hit of some strength, with its number and its visual.</summary>
    protected void DealSkillDamage(UnitEntity target, float value)
    {
        if (value <= 0)
            return;
        Hit(target, value, UIManager.Instance.orangeLegendColor, SkillTextSize);
        OnHitAttack(target);
    }

    /// <summary>Deals a value less the target's absorption, and shows it. Returns the damage, which is negative.</summary>
    protected float Hit(UnitEntity target, float value, Color textColor, float textSize)
    {
        var damage = Absorbed(target, value);
        if (target.IsLiving() && Battle.ActiveEffectView)
        {
            var points = target.unitTransform;
            Battle.FloatingText(
                TextPopupHelper.GetDamgeText((int)damage), points.Direction, points.HurtPoint, textColor, textSize);
        }

        target.TakeDamge(Info, damage);
        return damage;
    }

    /// <summary>Asks for a visual. The callback may come a frame later, and not at all if the owner is gone by then.</summary>
    protected void ShowVisual(
        CellBase? cell, string visual, float seconds, Node anchor, bool attached = false, Action<EffectObject>? shown = null,
        int effectId = EffectObject.NoId)
    {
        var life = entityUnit.Life;
        BattleEventManager.OnVisualEffect?.Invoke(cell, visual, effectId, seconds, anchor, attached, view =>
        {
            if (life.IsCancellationRequested)
                view.ReleaseToPool();
            else
                shown?.Invoke(view);
        });
    }

    static float Absorbed(UnitEntity target, float value) => -value * (1 - target.UnitStat[StatType.AbsordDamage] / 100);

    float HitCritically(UnitEntity target, float attack)
    {
        var damage = Absorbed(target, CriticalFactor * attack);
        if (Battle.ActiveEffectView)
        {
            var text = TextPopupHelper.GetDamageCrit(damage);
            Battle.GetPunchFloatingText(
                text, target.unitTransform.HealthBarPoint, UIManager.Instance.critColor, CriticalTextSize);
        }

        target.TakeDamge(Info, damage);
        OnChangeCritDamage = false;
        return damage;
    }
}
