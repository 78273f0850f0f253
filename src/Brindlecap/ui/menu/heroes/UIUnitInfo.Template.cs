/*
 * Builds the popup that shows one unit: its card, stars, class, stats and skill. The components
 * are made first and the node tree after them, because the out arguments in the tree store each
 * label and picture in the component that will fill it. One Create hides the popup and wires its
 * close button; the other hands that button to the caller and takes an optional footer. Texts
 * start empty, so the popup shows no values until it is loaded.
 */
namespace Brindlecap.UI;

public partial class UIUnitInfo
{
    const int Stars = 3;
    const float Room = Theme.PopupRoom;

    /// <summary>
    /// The order here is the order of the cells in the grid. These five and the skill mana readout
    /// make six cells.
    /// </summary>
    static readonly (StatType Stat, string Name)[] Stats =
    [
        (StatType.HealthPoint, "Health"),
        (StatType.AttackDamage, "Attack"),
        (StatType.AttackSpeed, "Attack speed"),
        (StatType.MoveSpeed, "Move speed"),
        (StatType.AttackRange, "Range"),
    ];

    /// <summary>A hidden popup that fills its parent and closes itself.</summary>
    public static UIUnitInfo Create()
    {
        var panel = Create(out var close, footer: null);
        close.Clicked += panel.OrrinCallback_OnClose;
        return panel.Hidden();
    }

    /// <summary>A popup whose close button the caller wires up.</summary>
    public static UIUnitInfo Create(out Button close, SceneObject? footer)
    {
        // The tile is shared: the info component refers to it, and both are attached to the same
        // card node below.
        var tile = new UICardBasic();
        var info = new UICardInfo { uICardBasic = tile, levelText = TextPopupHelper.levelTextFull };
        var skill = new UISkillInfo();
        var stats = new UIStatInfo { uIStatInfos = [.. Stats.Select(row => StatRow(row.Stat, row.Name, 398))] };
        var panel = new UIUnitInfo { uICardInfo = info, uISkillInfo = skill, uIStatInfo = stats };
        panel.cardStars = [.. Enumerable.Range(0, Stars).Select(_ => Kit.Picture("Star", 76).Node)];

        // Arguments run from top to bottom, and the grid relies on it: the readout stores
        // skillCooldown first, and only then can Do take that label's parent, the whole plate, as
        // skillStat.
        return panel.On(Kit.Popup(Kit.Title().As(out info.cardName), out close,
            new Node("Showcase",
                CardLook.Large(350, out tile.cardBackground, out tile.cardIcon, out tile.cardFrame).With(tile, info).Holding(
                    CardLook.Meat(56, out info.cardMeat),
                    Kit.Row(-8, panel.cardStars).At(Anchor.Bottom, 0, -22)),
                Kit.RoundButton("Back").Named("Previous").At(-270, 0).As(out panel.leftButton),
                Kit.RoundButton("ArrowRight").Named("Next").At(270, 0).As(out panel.rightButton)).Sized(Room, 438),
            Kit.Inset(
                Kit.Text("", 38).At(-270, 0).As(out info.cardRarity),
                Kit.Gilded("", 44).As(out info.cardLevel),
                Kit.Row(8, Kit.Picture(null, 60).As(out info.cardClassIcon), Kit.Text("", 38).As(out panel.cardClass))
                    .At(262, 0))
                .Sized(Room, 88),
            Kit.Grid(2, 16, [.. stats.uIStatInfos, Readout(StatType.SkillCooldown, "Skill mana", 398, out skill.skillCooldown)])
                .With(stats).Do(_ => skill.skillStat = skill.skillCooldown!.Node.Parent),
            Kit.Well(
                Kit.Ink("Ability", 30).Tinted(Theme.FaintInk),
                Kit.Paragraph("", Room - 56, 34).As(out skill.skillDescription))
                .Sized(Room, 0).Stacked(6, new Edges(0, 20, 0, 28)).With(skill),
            footer).Named("UnitInfo"));
    }

    /// <summary>
    /// Puts a UIStat on a readout and gives it the value label, so that the component can write the
    /// number later.
    /// </summary>
    public static UIStat StatRow(StatType stat, string name, float width)
    {
        var row = new UIStat();
        return row.On(Readout(stat, name, width, out row.descriptionStat));
    }

    /// <summary>
    /// The skill mana cell uses this directly, without a UIStat. The icon spans 16 to 88, and the
    /// name and the value both start at 104, which leaves a gap of 16.
    /// </summary>
    static Image Readout(StatType stat, string name, float width, out Label value) => Kit.Inset(
        Kit.Picture($"Icon/Stat/{stat}", 72).At(Anchor.Left, 16),
        Kit.Text(name, Theme.SmallSize).Tinted(Theme.Mist).At(Anchor.TopLeft, 104, -8),
        Kit.Text("", 38).At(Anchor.BottomLeft, 104, 8).As(out value)).Named(name).Sized(width, 100);
}
