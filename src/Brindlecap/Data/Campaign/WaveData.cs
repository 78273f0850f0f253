using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>The enemies and obstacles of one wave.</summary>
public class WaveData : BaseModel
{
    public UnitData[] unitDatas = [];
    public CellData[] cellDatas = [];
}
