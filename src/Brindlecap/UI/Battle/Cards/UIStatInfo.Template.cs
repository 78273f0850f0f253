using Brindlecap.Data;

namespace Brindlecap.UI;

public sealed partial class UIStatInfo
{
    static readonly StatType[] Shown =
        [StatType.HealthPoint, StatType.AttackDamage, StatType.AttackSpeed, StatType.MoveSpeed, StatType.AttackRange];

    /// <summary>The five stats that a card shows, in two columns with room for a sixth cell.</summary>
    public static UIStatInfo Create(float cellWidth, SceneObject? sixth = null)
    {
        var stats = new UIStatInfo { uIStatInfos = [.. Shown.Select(type => UIStat.Create(type, cellWidth))] };
        return stats.On(Kit.Grid(2, 12, [.. stats.uIStatInfos, sixth]).Named("Stats"));
    }
}
