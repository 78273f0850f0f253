using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>The cards of a run, as the card row sees them.</summary>
public interface ICardPool
{
    /// <summary>The row was frozen when the last fight began.</summary>
    bool IsFreeze { get; set; }

    /// <summary>There is a row to show.</summary>
    bool IsLoadCardGroup { get; set; }

    /// <summary>The cards on offer: three, while the pool lasts.</summary>
    IEnumerable<ItemDeck> GetCardGroup();

    /// <summary>Notes whether the row is frozen. If so, shuffles the pool now, ready for <see cref="SetFreeze"/>.</summary>
    void ShuffleCardGroup(bool isFreeze);

    /// <summary>Pins a copy of a card to a slot of the next row; false when there is no copy left to pin.</summary>
    bool SetFreeze(int slotIndex, int id);
}
