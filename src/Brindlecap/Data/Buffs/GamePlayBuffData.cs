namespace Brindlecap.Data;

/// <summary>Changes to the rules of a run.</summary>
public class GamePlayBuffData : BuffTypeData
{
    public int unitLimitExtra;
    public int mergeLimit = 3;
    public int extraLife;

    /// <summary>The index of a wave that gets a buff offer of its own.</summary>
    public int extraBuff = -1;
    public bool isShufferUnits;
    public bool rerollAdvance;

    /// <summary>Any number above 0 gives one unit.</summary>
    public int freeUnit;
}
