namespace Brindlecap.Data;

/// <summary>One live stat of a unit.</summary>
public class UnitStatData
{
    public StatType StatType;

    /// <summary>The card's value at the unit's level.</summary>
    public float Value;

    /// <summary>The bonus from the team's modifiers and from permanent buffs.</summary>
    public float ModifierValue;

    /// <summary>The factor that status effects put on the current value.</summary>
    public float ModifierRate = 1;

    /// <summary>The base and the bonus, with whatever the fight has changed.</summary>
    public float CurrentValue;

    public float GetBaseValue() => Value;

    public float GetModifierValue() => ModifierValue;

    public float GetValue() => ModifierRate * CurrentValue;

    public float GetMaxValue() => Value + ModifierValue;

    public void CloneStat(StatData statData, int level)
    {
        StatType = (StatType)statData.StatId;
        Value = statData.GetValue(level);
        CurrentValue += Value;
    }

    public void UpdateModifierValue(float change)
    {
        ModifierValue += change;
        CurrentValue += change;
    }

    public void SetModifierValue(float bonus)
    {
        CurrentValue += bonus - ModifierValue;
        ModifierValue = bonus;
    }

    public void SetBaseValue(float value)
    {
        CurrentValue += value - Value;
        Value = value;
    }

    public void UpdateCurrentValue(float change) => CurrentValue += change;

    public void SetCurrentValue(float value) => CurrentValue = value;
}
