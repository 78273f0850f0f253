using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

// Bonuses from the team's modifiers, from instant buffs and from status effects.
public partial class UnitStat
{
    public const float BuffTextSize = 1.5f;
    public const float BuffTextInterval = 0.5f;

    const float ChilledRate = 0.75f;
    const int AnyUnit = -1;

    readonly List<BaseEffect> paceEffects = [];

    /// <summary>Changes one stat at once: for good, with a text, or else only its current value.</summary>
    public void UpdateStatModifierInstantly(StatType statType, ModifierType type, float modifierValue, bool changebaseValue)
    {
        if (StatHelper.GetUnitStat(UnitStats, statType) is not { } stat)
            return;
        var bonus = StatHelper.GetCalculateValue(stat.Value, type, modifierValue);
        if (changebaseValue)
            stat.UpdateModifierValue(bonus);
        else
            stat.UpdateCurrentValue(bonus);

        if (statType == StatType.SkillCooldown)
            Mana = stat.GetValue();
        if (statType == StatType.HealthPoint)
        {
            health += bonus;
            maxHealth = stat.GetMaxValue();
            SignalHealth();
        }

        if (changebaseValue)
            DisplayBuffFloatingText((int)statType, (int)modifierValue);
    }

    /// <summary>Gives a unit that joins its team the team's modifiers.</summary>
    public void CheckStatModifierBuffs(List<StatModifier>? statModifiers)
    {
        if (statModifiers is not null && statModifiers.Exists(CheckValidBuff))
            ApplyModifiers(statModifiers);
    }

    /// <summary>A team's modifiers have changed: the first list holds the changes, the second all that now apply.</summary>
    public void UpdateStatModifierBuffs(
        bool isAdd, List<StatModifier> updatedStatModifiers, int teamId, List<StatModifier> statModifiers)
    {
        if (teamId != entityUnit.unitInfo.TeamId || !updatedStatModifiers.Exists(CheckValidBuff))
            return;
        var changes = ApplyModifiers(statModifiers);
        if (isAdd)
            DisplayBuffFloatingText(changes).Forget();
    }

    public bool CheckValidBuff(StatModifier modifier)
    {
        var info = entityUnit.unitInfo;
        return !info.IsDead && (modifier.DesignateUnitId == AnyUnit
            ? modifier.UnitType.Contains((int)info.UnitClass) && modifier.MeatType.Contains((int)info.CardMeat)
            : modifier.DesignateUnitId == info.Id);
    }

    /// <summary>Moves health by as much as its maximum has moved, and mana with its stat.</summary>
    public void UpdateUnitStatBuff()
    {
        var before = maxHealth;
        maxHealth = StatHelper.GetUnitStat(UnitStats, StatType.HealthPoint)?.GetMaxValue() ?? 0;
        Health += maxHealth - before;
        Mana = this[StatType.SkillCooldown];
    }

    /// <summary>A chill or a haste begins or ends. The rates follow from all that last, so their order cannot matter.</summary>
    public void SetPaceEffect(BaseEffect effect, bool lasts)
    {
        paceEffects.Remove(effect);
        if (lasts)
            paceEffects.Add(effect);
        var rate = paceEffects.Exists(each => each is ChillEffect) ? ChilledRate : 1;
        // Added up in a loop, whose code is compiled ahead, in double as the framework's sum does.
        var haste = 0.0;
        foreach (var each in paceEffects)
        {
            if (each is AttackSpeedEffect speed)
                haste += speed.effectData.baseValue;
        }

        StatHelper.GetUnitStat(UnitStats, StatType.MoveSpeed)?.ModifierRate = rate;
        StatHelper.GetUnitStat(UnitStats, StatType.AttackSpeed)?.ModifierRate = rate + (float)haste;
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task DisplayBuffFloatingText(List<(int StatId, int Value)> changes)
    {
        var life = entityUnit.Life;
        foreach (var (statId, value) in changes)
        {
            DisplayBuffFloatingText(statId, value);
            await Wait.Seconds(BuffTextInterval, life);
        }
    }

    public void DisplayBuffFloatingText(int StatId, int Value)
    {
        if (Value == 0)
            return;
        entityUnit.battleController.GetMoveYFloatingText(
            TextPopupHelper.GetStatBuff(StatId, Value), entityUnit.unitTransform.HealthBarPoint,
            TextPopupHelper.GetColorBuffStat(Value), BuffTextSize);
    }

    // A stat that the list does not mention keeps its bonus: instant buffs pass only their own modifiers.
    List<(int StatId, int Value)> ApplyModifiers(List<StatModifier> modifiers)
    {
        List<(int, int)> changes = [];
        var byStat = modifiers.Where(CheckValidBuff).ToLookup(modifier => (StatType)modifier.StatId);
        foreach (var stat in UnitStats.Where(stat => byStat.Contains(stat.StatType)))
        {
            var before = (int)stat.GetValue();
            stat.SetModifierValue(StatHelper.GetCalculateValue(stat.Value, byStat[stat.StatType]));
            changes.Add(((int)stat.StatType, (int)(stat.GetValue() - before)));
        }

        UpdateUnitStatBuff();
        return changes;
    }
}
