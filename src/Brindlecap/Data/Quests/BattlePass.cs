namespace Brindlecap.Data;

/// <summary>A tier of the battle pass, with its free and its VIP reward.</summary>
public class BattlePass : BaseData
{
    public int requireNumber;
    public ItemPack itemPack = new();
    public ItemPack itemPackVip = new();
}
