using Brindlecap.Data;

namespace Brindlecap.UI;

public sealed partial class UIStatInfo
{
    static readonly StatType[] Shown =
        [StatType.HealthPoint, StatType.AttackDamage, StatType.AttackSpeed, StatType.MoveSpeed, StatType.AttackRange];

    /// <summary>The five stats that a card shows, in two columns with room for a sixth cell.</summary>
    public static UIStatInfo Create(float cellWidth, SceneObject? sixth = null)
    {
        // A loop, not a query over the stat types, whose code would be compiled as the first card opens.
        var cells = new UIStat[Shown.Length];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = UIStat.Create(Shown[i], cellWidth);
        var stats = new UIStatInfo { uIStatInfos = cells };
        return stats.On(Kit.Grid(2, 12, [.. stats.uIStatInfos, sixth]).Named("Stats"));
    }
}
