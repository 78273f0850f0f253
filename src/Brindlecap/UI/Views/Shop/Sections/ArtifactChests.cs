/*
 * Sets up two fixed slots, chest 3 and then chest 4, which SlotPacks fills with the unlocked
 * offers of this type.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The chests that hold artifacts.</summary>
public sealed class ArtifactChests : SlotPacks
{
    public override ShopType ShopType => ShopType.ArtifactChest;

    public static ArtifactChests Create() => Build(new ArtifactChests(), "Artifact Chests", null,
        UIBundleArtifactChest.CreateForKey(chestId: 3, Theme.Sapphire),
        UIBundleArtifactChest.CreateForMoney(chestId: 4, Theme.Ember));
}
