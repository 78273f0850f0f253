/*
 * Assembles the hero popup from parts that other components own: the portrait, name and level
 * belong to UICardInfo, the stat rows to UIStatInfo and the ability text to UISkillInfo. The short
 * Create wires the close button to hide the panel; the longer one leaves that to its caller and
 * adds a footer. The arrows do nothing until Initialize subscribes to their clicks.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

public partial class UIUnitInfo
{
    const int Stars = 3;
    const float Room = Theme.PopupRoom;
    const float StatWidth = 400;

    /// <summary>A hidden popup that fills its parent and closes itself.</summary>
    public static UIUnitInfo Create()
    {
        var panel = Create(out var close, footer: null);
        close.Clicked += panel.OrrinCallback_OnClose;
        // Starts hidden, and closing only deactivates the node, so one panel can be shown again
        // and again.
        return panel.Hidden();
    }

    /// <summary>A popup whose close button the caller wires up.</summary>
    public static UIUnitInfo Create(out Button close, SceneObject? footer)
    {
        var tile = new UICardBasic();
        var info = new UICardInfo { uICardBasic = tile, levelText = TextPopupHelper.levelTextFull };
        var skill = new UISkillInfo();
        // The cooldown row is drawn among the stats, but its label and node are bound to the skill
        // component.
        var cooldown = UIStat.Readout(StatType.SkillCooldown, StatWidth, out skill.skillCooldown).Node.As(out skill.skillStat);
        var stats = UIStatInfo.Create(StatWidth, cooldown);
        var panel = new UIUnitInfo { uICardInfo = info, uISkillInfo = skill, uIStatInfo = stats };
        // LoadCardStar shows level + 1 of these: level 0 shows one star and level 2 shows all
        // three.
        panel.cardStars = [.. Enumerable.Range(0, Stars).Select(_ => Kit.Picture("Star", 76).Node)];

        // The out arguments fill the parts' fields while the tree is built, and With attaches the
        // parts to the nodes they serve.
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
            stats,
            Kit.Well(
                Kit.Ink("Ability", 30).Tinted(Theme.FaintInk),
                Kit.Paragraph("", Room - 56, 34).As(out skill.skillDescription))
                .Sized(Room, 0).Stacked(6, new Edges(0, 20, 0, 28)).With(skill),
            footer).Named("UnitInfo"));
    }
}
