namespace Brindlecap.Data;

public enum UnitType { Normal, Boss }

public enum UnitTargetMovementType { Alliance, Enemy, None, All }

/// <summary>One star form of a hero, an enemy or a summon.</summary>
public class Card : BaseItem
{
    /// <summary>The key of the unit's body and portraits.</summary>
    public string PrefabName { get; set; } = "";
    public string AssetReference { get; set; } = "";

    /// <summary>The merge tier, 0 for a base card.</summary>
    public int Level { get; set; }

    /// <summary>The card that three copies of this one merge into; 0 or less for none.</summary>
    public int LevelUpId { get; set; }
    public UnitMeatCost MeatCost { get; set; }
    public UnitClass UnitClass { get; set; }
    public UnitType UnitType { get; set; }
    public Rarity Rarity { get; set; }
    public UnitTargetMovementType UnitTargetMovementType { get; set; }

    /// <summary>The <see cref="EffectType"/> values that the unit is immune to.</summary>
    public int[] IgnoreEffects = [];
    public bool HaveEffect;
    public int PassiveSkillId;
    public EffectData PassiveEffect = new();
    public StatData[] StatDatas = [];
    public SkillData[] SkillDatas = [];
    public SkillData DeathSkill = new();
    public SkillData CounterAttack = new();
    public float basePowerValue;
    public float basePowerLevelUpRate;

    /// <summary>Whether the card is collectible: listed in the collection, sold in the shop and found in chests.</summary>
    public bool IsUseRankingMode;
    public bool IsDailyChallengMode = true;
    public bool IsBigUnit;

    /// <summary>The card's power rating at an upgrade level.</summary>
    public float GetPowerStack(int levelUpgrade)
    {
        var data = DataCenter.Instance;
        var statPower = 0f;
        foreach (var stat in StatDatas.Take(data.GetDataCount<Stat>()))
            statPower += stat.GetValue(levelUpgrade) * data.GetData<Stat>(stat.StatId).basePowerValue;
        return statPower + GetSkillPowerValue(levelUpgrade);
    }

    public float GetSkillPowerValue(int level) => basePowerValue + basePowerValue * basePowerLevelUpRate * Math.Max(level, 0);

    /// <summary>The stat at the type's position in <see cref="StatDatas"/>; 0 when the list is shorter.</summary>
    public float GetStatValue(StatType stat, int level) => StatDatas.ElementAtOrDefault((int)stat).GetValue(level);
}
