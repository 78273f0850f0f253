/*
 * Gives code names for rows of the item table, and picks the wild card row that matches a rarity.
 */
namespace Brindlecap.Data;

/// <summary>Positions in the <see cref="Item"/> table.</summary>
public static class ItemIds
{
    public const int CommonKey = 0;
    public const int EpicKey = 1;
    public const int LegendaryKey = 2;
    public const int BattlePass = 3;
    public const int CommonWildCard = 4;
    public const int EpicWildCard = 5;
    public const int LegendaryWildCard = 6;
    public const int ArtifactKey = 7;

    /// <summary>
    /// Titan has no arm of its own, so it yields 4, as Common does.
    /// </summary>
    public static int WildCard(Rarity rarity) => rarity switch
    {
        Rarity.Legendary => LegendaryWildCard,
        Rarity.Epic => EpicWildCard,
        _ => CommonWildCard,
    };
}
