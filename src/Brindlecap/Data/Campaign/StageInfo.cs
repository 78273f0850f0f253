namespace Brindlecap.Data;

/// <summary>A stage as its button describes it.</summary>
public struct StageInfo
{
    public int index;

    /// <summary>The chapter id.</summary>
    public int parentId;
    public int id;
    public int hardMode;
    public bool unlock;
    public bool isLimit;
    public ItemPack[] itemPacks;
}
