using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Data;

/// <summary>The combat buffs offered and chosen in a run, as positions in the combat buff data.</summary>
public class PlayerCombatBuff : BaseModel, IHeldToContent
{
    public List<int> cachedSelectedCombatBuff = [];
    public List<int> cachedDisplayedBuff = [];

    /// <summary>The waves at which an offer was shown.</summary>
    public List<int> cachedWaveDisplayBuff = [];

    /// <summary>Keeps the buffs that the buff table has; each wave is one at which an offer could be shown.</summary>
    public bool HoldToContent() =>
        Mend.Buffs(cachedSelectedCombatBuff) | Mend.Buffs(cachedDisplayedBuff)
        | Mend.Drop(cachedWaveDisplayBuff, wave => wave < 0);

    public bool isDisplayed(int buffId) => cachedDisplayedBuff.Contains(buffId);

    public bool isDisplayedBuffWave(int waveId) => cachedWaveDisplayBuff.Contains(waveId);

    public void UpDateSelectedBuffList(int id) => cachedSelectedCombatBuff.Add(id);

    public void UpdateDisplayedBuffList(int id) => cachedDisplayedBuff.Add(id);

    public void UpdateDisplayedWaveList(int waveId) => cachedWaveDisplayBuff.Add(waveId);

    /// <summary>Forgets the offers and choices, but not the waves at which they were made.</summary>
    public void Clear()
    {
        cachedDisplayedBuff.Clear();
        cachedSelectedCombatBuff.Clear();
    }

    /// <summary>The chosen buffs that act at a moment, in order of choice.</summary>
    public IEnumerable<CombatBuff> GetCombatBuffs(ActionTriger actionTriger) => cachedSelectedCombatBuff
        .Select(id => DataCenter.Instance.combatBuffData.combatBuffs.ElementAtOrDefault(id))
        .OfType<CombatBuff>()
        .Where(buff => buff.actionTriger == actionTriger);
}
