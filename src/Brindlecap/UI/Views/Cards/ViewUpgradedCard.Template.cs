/*
 * Lays out the upgrade celebration and its opening animation. The nodes handed out here are driven
 * by OnOpen and PlayingUpgradeCard, which load the stats, play the clip and lift the block on
 * taps.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

public partial class ViewUpgradedCard
{
    [Template(UIFrontEnd.ViewFolder + nameof(ViewUpgradedCard))]
    internal static Node Build(ViewUpgradedCard view)
    {
        view.cardPack = UICardUnitPack.Create().At(0, 190);
        // LoadStat pairs these rows with the card's StatDatas by position, so their order matters.
        view.uIStatInfos =
        [
            UIStat.Create(StatType.HealthPoint, 440).Scaled(1.35f).At(0, -330).PoppingIn(0.7f),
            UIStat.Create(StatType.AttackDamage, 440).Scaled(1.35f).At(0, -490).PoppingIn(0.9f),
        ];
        var rays = Kit.Rays(Theme.Gold, 1200).At(0, 190);
        // In 0.6 seconds the card grows from 0.4 to full size while the rays open from nothing.
        view.animator = new Animator(new Clip(AnimationExtension.ActiveName, 0.6f, t =>
        {
            view.cardPack.Node.LocalScale = new(float.Lerp(0.4f, 1, Ease.OutBack.Apply(t)));
            rays.Node.LocalScale = new(Ease.OutCubic.Apply(t));
        }));
        // The block panel comes after the tap catcher so that it covers it while active.
        return Kit.Backdrop(
        [
            rays,
            Kit.Ribbon("Upgraded!", Accent.Gold).At(0, 720).PoppingIn(),
            view.cardPack,
            Kit.Sparkles(900, 900, 18).At(0, 190),
            .. view.uIStatInfos,
            Kit.Heading("Tap to continue").At(0, -700).Pulsing().Node.As(out view.continuedText),
            Kit.TapCatcher().Named("Continue").As(out view.m_ButtonClose),
            new HitArea().OnNode("Block").Stretch().Node.As(out view.blockPanel),
        ]).FadingIn().With(view.animator).Node;
    }
}
