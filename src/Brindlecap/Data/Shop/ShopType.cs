namespace Brindlecap.Data;

/// <summary>The sections of the shop.</summary>
public enum ShopType
{
    SpecialPack,
    DailyShop,
    EventChest,
    GoldPack,
    DiamondPack,
    GrubnikChest,
    SkipAd,
    ArtifactChest,
}
