/*
 * Stacks the blue and green bars, the copy counts, the wild card mark and the upgrade arrow in
 * fillPanel, and lays a hidden gold MAX bar over the same area as maxPanel. UICardProgress shows
 * one panel at a time, and one of the two bars.
 */
namespace Brindlecap.UI;

public partial class UICardProgress
{
    public static UICardProgress Create(float width, float height)
    {
        var bar = new UICardProgress();
        // A height of 50 gives 30, unless Theme.SmallSize is larger.
        var fontSize = Math.Max(Theme.SmallSize, height * 0.6f);
        return bar.On(new Node("Copies",
            new Node("Fill",
                Kit.Bar(Theme.Blue).Stretch().As(out bar.lessProgressFill),
                Kit.Bar(Theme.Green).Stretch().As(out bar.fullProgressFill),
                Kit.Row(0, Kit.Text("", fontSize).As(out bar.remainText), Kit.Text("", fontSize).As(out bar.totalText))
                    .At(height * 0.22f, 1),
                Kit.Picture("Icon/Item/WildCardCommonMini", height * 1.1f).At(Anchor.Right, 6, 2).Node.As(out bar.wildCardFill),
                Kit.Picture("UpgradeArrow", height * 1.25f).At(Anchor.Left, -14, 6).Bobbing(4, 0.9f).As(out bar.upgradeIcon))
                .Stretch().As(out bar.fillPanel),
            Kit.Bar(Theme.Gold, Kit.Text("MAX", fontSize)).Do(max => max.Value = 1).Stretch().Hidden().Node.As(out bar.maxPanel))
            .Sized(width, height));
    }
}
