namespace Brindlecap.Data;

/// <summary>The contents rules of the card chests in one chapter, by chest id.</summary>
public class ChapterChest : BaseData
{
    public ChestPack[] chestPacks = [];

    public ChapterChest() => SetDefaultName($"Chapter: {Id}");
}
