namespace Brindlecap.Data;

public enum ModifierType { Flat, PercentAdd, PercentMulti }

public enum StatModifierSource { GameMode, CombatBuff, Deck, Effect }

/// <summary>A change to one stat of one unit, or of every unit of some classes and meat costs.</summary>
public class StatModifier
{
    public float Value;
    public ModifierType Type;

    /// <summary>Modifiers are applied in ascending order.</summary>
    public int Order;
    public int StatId;
    public int CombatBuffId;

    /// <summary>The <see cref="UnitClass"/> values that it applies to.</summary>
    public int[] UnitType = [];

    /// <summary>The <see cref="UnitMeatCost"/> values that it applies to.</summary>
    public int[] MeatType = [];

    /// <summary>The battle id of the one unit that it applies to; -1 to choose by class and meat cost.</summary>
    public int DesignateUnitId;
    public StatModifierSource StatModifierSource;

    public StatModifier() { }

    public StatModifier(
        int statId, int combatBuffId, ModifierType type, int[] unitType, int[] meatType, int designateUnitId, int order,
        float value, StatModifierSource source)
    {
        StatId = statId;
        CombatBuffId = combatBuffId;
        Type = type;
        UnitType = unitType;
        MeatType = meatType;
        DesignateUnitId = designateUnitId;
        Order = order;
        Value = value;
        StatModifierSource = source;
    }

    public StatModifier(
        int statId, int combatBuffId, float value, ModifierType type, int[] unitType, int[] meatType,
        StatModifierSource source, int designateUnitId)
        : this(statId, combatBuffId, type, unitType, meatType, designateUnitId, (int)type, value, source) { }
}
