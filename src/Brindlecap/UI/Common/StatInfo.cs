/*
 * Holds one stat's id and value, taken from a buff or worked out from a StatData at a level, and
 * words them through TextPopupHelper.
 */
using System.Text;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A stat and its value, as a row on screen.</summary>
public class StatInfo
{
    public int statId;
    public float value;
    public string description = "";

    /// <summary>
    /// The result is the helper's shared buffer, which its next call overwrites.
    /// </summary>
    public StringBuilder GetDescription() => TextPopupHelper.GetStatBuff(statId, value);

    public void SetStatInfo(BuffStatData buffStatData)
    {
        statId = buffStatData.StatId;
        value = buffStatData.value;
    }

    public void SetStatInfo(StatData statData, int level)
    {
        statId = statData.StatId;
        value = statData.GetValue(level);
    }
}
