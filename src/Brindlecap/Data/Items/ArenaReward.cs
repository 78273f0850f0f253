namespace Brindlecap.Data;

/// <summary>A reward list of the arena.</summary>
public class ArenaReward : BaseData
{
    public ItemPack[] itemPacks = [];
}
