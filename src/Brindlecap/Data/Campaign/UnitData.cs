namespace Brindlecap.Data;

/// <summary>A unit placed on a cell of the board.</summary>
public class UnitData
{
    public Int2 position;
    public int unitId;
    public int unitLevelUpgraded;
    public bool isBoss;

    /// <summary>What the unit drops, if anything.</summary>
    public ItemPack? itemPack;
}
