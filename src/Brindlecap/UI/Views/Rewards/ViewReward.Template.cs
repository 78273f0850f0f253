/*
 * Builds the node tree of the reward popup and hands the parts that change later back to the view
 * through its fields. The tile prototypes come first, since both grids are laid out with them and
 * OnInitialize makes its tile caches from them. The Appear clip then drives Unfold, which moves
 * the band, crown and banner as one.
 */
namespace Brindlecap.UI;

public sealed partial class ViewReward
{
    [Template(UIFrontEnd.ViewFolder + nameof(ViewReward))]
    internal static Node Build(ViewReward view)
    {
        view.uiItemReward = Template.Prototype(() => Celebration.Lit(UIItemReward.Create(176)));
        view.uiCardReward = Template.Prototype(() => Celebration.Lit(UICardPack.Create(208)));
        view.container = Kit.Column(0,
            Kit.Sliced("Reward/Band").Stretch(new Edges(0, -70, 0, -20)),
            Celebration.TileGrid("Items", new(200, ItemRowHeight), view.uiItemReward).As(out view.itemRewardContainer),
            Celebration.TileGrid("Cards", new(232, CardRowHeight), view.uiCardReward).As(out view.cardRewardContainer));

        var crown = new Node("Crown",
            Kit.Rays(Color.Hex(0xFFA012), 1300).At(0, 150),
            Kit.Glow(Theme.Gold.Faded(0.8f), 1000).At(0, 150),
            Kit.Picture("Shop/Gold1", 330).At(-250, 150),
            Kit.Picture("Shop/Diamond2", 300).At(250, 150),
            Kit.Picture("Gift", 360).At(0, 220).Rocking(3, 2.2f),
            Kit.Sparkles(700, 420, 14).At(0, 240));
        var banner = Celebration.Banner("Rewards", Accent.Gold);
        var prize = new Node("Prize", crown, view.container.Sized(Canvas.Width, ItemRowHeight), banner).At(0, -130);

        return new Node(nameof(ViewReward),
            Celebration.Night(),
            prize,
            Celebration.Confetti(),
            Celebration.CloseNotice(out view.m_ButtonClose).As(out view.closeNotice))
            .With(new Animator(new Clip("Appear", AppearSeconds, Unfold)));

        // The band opens like a scroll, and carries the banner up with its top edge.
        void Unfold(float progress)
        {
            var opened = Ease.OutBack.Apply(progress);
            view.container.LocalScale = new(1, opened);
            crown.LocalScale = banner.Node.LocalScale = new(opened);
            // The height is read on every step, so the opening follows the value that Reveal gives
            // the container. At a height of 230 the crown and banner end at 230 / 2 + 70 = 185,
            // after OutBack has carried them a little past it.
            crown.LocalPosition = banner.Node.LocalPosition = new(0, opened * (view.container.Height / 2 + 70));
        }
    }
}
