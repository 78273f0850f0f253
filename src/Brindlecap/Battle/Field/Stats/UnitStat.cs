using Brindlecap.Data;
using R3;

namespace Brindlecap.Battle;

/// <summary>A unit's health, armour, mana and live stats.</summary>
public partial class UnitStat : Component, IStat
{
    // More armour than this stands for "as much as the unit's health".
    const double LargestArmour = 5000;
    const double LeastManaPerHit = 3;
    const double ManaPerHitCycle = 10;

    UnitEntity entityUnit = null!;
    double health;
    double maxHealth;
    double armour;
    double mana;

    /// <summary>Signals a change of health, its maximum or armour.</summary>
    public ReactiveProperty<double> RealHealth { get; } = new();

    /// <summary>Signals a change of mana or its maximum.</summary>
    public ReactiveProperty<double> RealMana { get; } = new();

    public List<UnitStatData> UnitStats { get; set; } = [];

    public double Health
    {
        get => health;
        set
        {
            health = (float)Math.Min(value, maxHealth);
            SignalHealth();
        }
    }

    /// <summary>Can only be raised.</summary>
    public double MaxHealth
    {
        get => maxHealth;
        set
        {
            maxHealth = Math.Max(value, maxHealth);
            SignalHealth();
        }
    }

    public double Armour
    {
        get => armour;
        set
        {
            armour = value > LargestArmour ? maxHealth : value;
            SignalHealth();
        }
    }

    /// <summary>
    /// The <see cref="StatType.SkillCooldown"/> stat, which is the pool of mana, capped at what the skill needs.
    /// </summary>
    public double Mana
    {
        get => mana;
        set => RealMana.Value = mana = (float)Math.Min(value, MaxMana);
    }

    /// <summary>0 for a unit without a skill.</summary>
    public double MaxMana { get; private set; }

    public bool IsMaxHealth => health >= maxHealth;

    public double HealthPercent => health / maxHealth;

    /// <summary>The present value of a stat.</summary>
    public float this[StatType stat] => StatHelper.GetUnitStatValue(UnitStats, stat);

    UnitStatData? ManaPool => StatHelper.GetUnitStat(UnitStats, StatType.SkillCooldown);

    public void SetUnit(UnitEntity unit)
    {
        entityUnit = unit;
        paceEffects.Clear();
        UnitStats.Clear();
        foreach (var statData in unit.Card.StatDatas)
        {
            var stat = new UnitStatData();
            stat.CloneStat(statData, unit.unitInfo.UpgradedLevelCard);
            UnitStats.Add(stat);
        }

        ReFreshStatValue();
    }

    public void ReFreshStatValue()
    {
        health = maxHealth = this[StatType.HealthPoint];
        armour = 0;
        mana = this[StatType.SkillCooldown];
    }

    public void TakeDamage(UnitInfo source, float damge, bool gainMana)
    {
        var before = health;
        var pastArmour = damge < 0 ? Math.Min(armour + damge, 0) : damge;
        armour = Math.Max(armour + Math.Min(damge, 0), 0);
        Health += pastArmour;
        if (gainMana)
            CheckMana(damge * ManaPerHitCycle / before);

        if (damge < 0 && entityUnit.unitInfo.TeamId == BattleTeam.Player)
            BattleEventManager.DamageReceived?.Invoke(entityUnit.unitInfo, -damge);
        if (damge < 0 && source.TeamId == BattleTeam.Player)
            BattleEventManager.DamageSent?.Invoke(source, -damge);
    }

    /// <summary>The mana for a hit or a heal taken. The rate of a hit is negative, so a hit always gives the least.</summary>
    public void CheckMana(double damageRate)
    {
        if (health <= 0)
            return;
        var gain = Math.Max(damageRate % ManaPerHitCycle, LeastManaPerHit);
        ManaPool?.UpdateCurrentValue((float)gain);
        Mana += gain;
    }

    /// <summary>Adds mana, or with 0 spends it all, which leaves the unit with its bonus mana.</summary>
    public void TakeMana(float value)
    {
        if (ManaPool is not { } pool)
            return;
        pool.SetCurrentValue(value == 0 ? 0 : pool.CurrentValue + value);
        if (pool.GetValue() <= 0 && pool.ModifierValue > 0)
            pool.UpdateCurrentValue(pool.ModifierValue);
        Mana = pool.GetValue();
    }

    public void SetMaxMana(float value)
    {
        MaxMana = value;
        RealMana.OnNext(mana);
    }

    void SignalHealth() => RealHealth.OnNext(armour + health);
}
