/*
 * Creates the stat cells and hands the same array to the grid, so uIStatInfos refers to the very
 * cells on display.
 */
namespace Brindlecap.UI;

public sealed partial class UIStatInfo
{
    /// <summary>The five stats that a card shows, in a grid for a parchment ground.</summary>
    public static UIStatInfo Create(int columns, float cellWidth)
    {
        var stats = new UIStatInfo
        {
            uIStatInfos =
            [
                UIStat.Create(StatType.HealthPoint, "Health", cellWidth),
                UIStat.Create(StatType.AttackDamage, "Attack", cellWidth),
                UIStat.Create(StatType.AttackSpeed, "Attack speed", cellWidth),
                UIStat.Create(StatType.MoveSpeed, "Move speed", cellWidth),
                UIStat.Create(StatType.AttackRange, "Range", cellWidth),
            ],
        };
        // Cells go in array order; five cells in 2 columns need three rows, the last with one.
        return stats.On(Kit.Grid(columns, 12, stats.uIStatInfos).Named("Stats"));
    }
}
