namespace Brindlecap.Data;

/// <summary>A star level to raise heroes to from the one below: one of them, or all.</summary>
public class UpgradeUnitBuffData : BuffTypeData
{
    public int targetUpgradeLevel;
    public bool isRemoveOthers;
    public bool isApplyAll;
}
