/*
 * Shows each unlocked event chest offer on the banner that its prefabName names.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The featured chest.</summary>
public sealed class EventChest : TemplatePacks
{
    public override ShopType ShopType => ShopType.EventChest;

    public static EventChest Create() => Build(new EventChest(), "Legendary Chest");
}
