/*
 * Pairs a combat buff's settings with the formula that scales its power by level.
 */
namespace Brindlecap.Data;

public enum CombatBuffType { Normal, Hard }

/// <summary>A buff that a battle offers between waves.</summary>
public class CombatBuff : BaseData
{
    public ActionTriger actionTriger = ActionTriger.Unit;
    public CombatBuffType combatBuffType;
    public Rarity rarity;
    public float buffPowerBase;
    public float basePowerLevelUpRate;
    public string combatBuffIcon = "";
    public WrapCombatBuff[] buffTypeDatas = [];

    /// <summary>
    /// Growth is linear: base 10 at rate 0.5 gives 20 at level 2, and negative levels count as 0.
    /// </summary>
    public float GetBuffPower(int level) => buffPowerBase + buffPowerBase * basePowerLevelUpRate * Math.Max(level, 0);
}
