/*
 * Sets up six diamond slots, whose pictures run from Shop/Diamond1 to Shop/Diamond6; a seventh
 * offer would find no slot.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>Diamonds, from a handful to a cartload.</summary>
public sealed class DiamondPacks : SlotPacks
{
    const int Slots = 6;

    public override ShopType ShopType => ShopType.DiamondPack;

    public static DiamondPacks Create() => Build(new DiamondPacks(), "Diamonds", null,
        [.. Enumerable.Range(1, Slots).Select(size => UIBundleDiamond.Create($"Shop/Diamond{size}"))]);
}
