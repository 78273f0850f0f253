using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Something that falls on the board, and where in the world.</summary>
public record struct DropItemData(ItemPackData itemPackData, Vector2 Position, bool IsBoss);
