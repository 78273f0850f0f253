/*
 * Builds a stat row and gives its value label to the UIStat, which writes the text later. Readout
 * is separate and public, so the same look can be had with a bare label and no UIStat behind it.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

public sealed partial class UIStat
{
    public static UIStat Create(StatType type, float width)
    {
        var row = new UIStat();
        return row.On(Readout(type, width, out row.descriptionStat));
    }

    /// <summary>A dark hollow with the stat's icon, its caption and its value.</summary>
    public static Image Readout(StatType type, float width, out Label value) => Kit.Inset(
            Kit.Picture($"Icon/Stat/{type}", 68).At(Anchor.Left, 14),
            Kit.Text(Caption(type), Theme.SmallSize).Tinted(Theme.Mist).At(Anchor.TopLeft, 94, -8),
            Kit.Text("", 38).Stretch(new Edges(94, 44, 10, 8)).Aligned(Anchor.Left).OneLine().As(out value))
        .Named(Caption(type)).Sized(width, 100);

    /// <summary>
    /// The last arm names AttackRange and also catches any type not listed above it.
    /// </summary>
    static string Caption(StatType type) => type switch
    {
        StatType.HealthPoint => "Health",
        StatType.AttackDamage => "Attack",
        StatType.AttackSpeed => "Attack speed",
        StatType.MoveSpeed => "Move speed",
        StatType.SkillCooldown => "Skill mana",
        _ => "Range",
    };
}
