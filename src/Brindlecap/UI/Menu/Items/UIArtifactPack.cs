/*
 * Draws an artifact through the counted base, named as an artifact and framed by its pack's
 * rarity.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The reveal tile of an artifact.</summary>
public sealed class UIArtifactPack : UICountedPack
{
    public static UIArtifactPack Create() => Dress(new UIArtifactPack());

    public override void Load(ItemPackData pack) => Draw(pack, ItemClass.Artifact, pack.itemRarity);
}
