namespace Brindlecap.Battle;

/// <summary>The combat buffs on offer, as the buff choice sees them.</summary>
public interface IBuffPool
{
    event Action? OnCompletedSelectBuff;

    List<int> ListBuff { get; set; }

    /// <summary>Draws up to three buffs, adding each to <see cref="ListBuff"/> as it goes: walk it once.</summary>
    IEnumerable<int> GetBuffs();

    /// <summary>Another buff to take a slot's place; the slot's own when there is no other.</summary>
    int GetBuff(int slot);
}
