/*
 * Builds the new hero popup and its card animation. Radiance, confetti, notices and animator go
 * back to the view, which switches them as it shows card after card, and a tap anywhere on the
 * catcher reaches the view's click handler.
 */
using Brindlecap.Core;

namespace Brindlecap.UI;

public sealed partial class ViewUnlockCard
{
    [Template(UIFrontEnd.ViewFolder + nameof(ViewUnlockCard))]
    internal static Node Build(ViewUnlockCard view)
    {
        const float CardScale = 1.3f;
        var card = new Node("Card", view.uiCardReward = UICardUnitPack.Create()).At(0, -20).Bobbing(10, 3);
        return new Node(nameof(ViewUnlockCard),
            Celebration.Night(),
            Radiance.Create(1200).At(0, 40).As(out view.radiance),
            card,
            Celebration.Banner("New Hero!", Accent.Purple).At(0, 660).PoppingIn(),
            Kit.Text("Find this hero in your collection", 38).Tinted(Theme.Mist).At(0, -540).FadingIn(0.6f),
            Celebration.Confetti().Hidden().As(out view.confetti),
            Celebration.Prompt("Tap for the next hero").Hidden().As(out view.nextNotice),
            Kit.TapCatcher(view.OrrinCallback_OnClick).Named("Next"),
            Celebration.CloseNotice(out view.m_ButtonClose).As(out view.closeNotice))
            .With(view.animator = new(new Clip(AnimationExtension.ActiveName, 0.6f, SwingIn)));

        void SwingIn(float progress)
        {
            var grown = CardScale * Ease.OutBack.Apply(progress);
            // The extra OutCubic factor makes the width lag behind the height, so the card seems
            // to turn into view. Halfway, at 0.5, it is 0.875 of the height; at 1 both are 1.3.
            card.LocalScale = new(grown * Ease.OutCubic.Apply(progress), grown);
            card.Rotation = 24 * (1 - Ease.OutBack.Apply(progress));
        }
    }
}
