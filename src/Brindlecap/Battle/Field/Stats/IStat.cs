using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>What can be hurt and healed.</summary>
public interface IStat
{
    /// <summary>In the order of <see cref="StatType"/>.</summary>
    List<UnitStatData> UnitStats { get; set; }

    double Health { get; set; }

    double MaxHealth { get; set; }

    /// <summary>A shield that is used up before health.</summary>
    double Armour { get; set; }

    bool IsMaxHealth { get; }

    /// <summary>From 0 to 1.</summary>
    double HealthPercent { get; }

    void SetUnit(UnitEntity entityUnit);

    /// <summary>A negative amount hurts and a positive one heals.</summary>
    void TakeDamage(UnitInfo source, float damge, bool gainMana);
}
