namespace Brindlecap.Data;

public enum AttackType { All, Melee, Range }

/// <summary>Stat changes for the units of some classes and meat costs. An empty list reaches nobody.</summary>
public class StatBuffData : BuffTypeData
{
    public int[] unitClass = [];
    public int[] meatType = [];
    public AttackType attackType;
    public bool isApplyAll = true;
    public bool isApplyStrongestUnit;
    public int level;
    public BuffStatData[] statDatas = [];
}
