namespace Brindlecap.Data;

/// <summary>A stage of a chapter: its waves, and what clearing it earns.</summary>
public class StageData
{
    public int StageId;
    public int[] unlockCards = [];
    public ItemPack[] itemPacks = [];

    /// <summary>The base of the gold paid for each run.</summary>
    public int reward;
    public WaveData[] normalModeDatas = [];
}
