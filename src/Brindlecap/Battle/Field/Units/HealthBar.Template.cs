/*
 * Builds the node tree of a bar and stores its pieces in the fields of the bar it is given. The
 * rest of the class then only fills, colours, resizes and hides those pieces, so none of that can
 * run before Build.
 */
using Brindlecap.UI;

namespace Brindlecap.Battle;

// The face of the bar is laid out in sprite pixels.
public partial class HealthBar
{
    /// <summary>
    /// OnChangeScale sets the width to this plus WidthPerScale for each step of maximum health: 500
    /// health passes three steps, giving 50 + 3 * 3 = 59.
    /// </summary>
    const float BaseWidth = 50;
    const float WidthPerScale = 3;
    const float Rim = 4;

    Node gauges = null!;
    Node manaGroup = null!;
    Node levelBadge = null!;
    Node starGroup = null!;
    Canvas canvas = null!;

    [Template(HealthBarHelper.TemplatePath)]
    internal static Node Build(HealthBar bar)
    {
        // Made first because the row below takes this same array.
        bar.stars = [Star(), Star(), Star()];
        return new Node("HealthBar",
            new Node("Gauges",
                Frame().Across(Anchor.Top, 16, y: -16, margin: 3)
                    .Holding(Fill(0x4DC3FF).As(out bar.manaBar)).Node.As(out bar.manaGroup),
                Frame().Stretch().Holding(
                    Fill(0x8FA3BF).As(out bar.easeArmor),
                    Fill(0xF2F7FF).As(out bar.armor),
                    Fill(0xFFE9A8).As(out bar.easeHealth),
                    Fill(0xFFFFFF).As(out bar.health)),
                Image.Of(FieldArt.Folder + "LevelBadge").Sized(44).Anchored(Anchor.Left).At(-14, -4)
                    .Holding(Label.Of("", 28).Sized(34).As(out bar.levelText)).Node.As(out bar.levelBadge),
                Kit.Row(-4, bar.stars).At(Anchor.Top, y: 28).Node.As(out bar.starGroup))
            .Sized(BaseWidth, 20).Scaled(10 / Sprite.PixelsPerUnit).As(out bar.gauges))
        .With(bar.canvas = new Canvas { InWorld = true, Order = FieldLayer.Bars });

        static Image Frame() => Image.Of(FieldArt.Folder + "BarFrame");

        // The white given to the health fill is replaced by the team's colour in SetColor.
        static Image Fill(int color) =>
            Image.Of(FieldArt.Folder + "BarFill").Stretch(Rim).Do(fill => fill.Color = Color.Hex(color));

        static Node Star() => Image.Of("SpriteAsset/Icon/UI/Star").Sized(32).Node;
    }
}
