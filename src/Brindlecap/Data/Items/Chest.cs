namespace Brindlecap.Data;

/// <summary>A chest. An artifact chest has its own contents rule; the others take theirs from the chapter.</summary>
public class Chest : BaseItem
{
    public Rarity rarity;
    public bool isItemChest;
    public ChestPack chestPack = new();
}
