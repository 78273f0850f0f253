/*
 * Builds the buff screen in two parts: the offer itself, and a button that folds it away. The
 * button stands outside the offer, so it remains to bring the cards back.
 */
namespace Brindlecap.UI;

public sealed partial class ViewCombatBuff
{
    /// <summary>
    /// Two similar names differ here: buffContainter is the row that holds the cards, buffContainer
    /// the whole offer that folding hides. The Blocker is a sibling of the offer and so stays in
    /// place when it is folded.
    /// </summary>
    [Template("Prefabs/UI/View/Battle/ViewCombatBuff")]
    internal static Node Build(ViewCombatBuff view) => new("View",
        new HitArea().OnNode("Blocker").Stretch(),
        new Node("Offer",
            Kit.Dim().FadingIn(),
            Kit.Rays(Theme.Purple.Faded(0.5f), 1100).At(0, 120),
            Kit.Ribbon("Choose a Boon", Accent.Purple).Sized(820, 160).At(0, 560).PoppingIn(),
            Kit.Text("Tap a card to keep it for this battle").Tinted(Theme.Mist).At(0, 440),
            Kit.Row(14, Template.Prototype(UICardBuff.Create).As(out view.uICardBuff)).Sized(Canvas.Width, 800).At(0, -40)
                .As(out view.buffContainter))
            .Stretch().As(out view.buffContainer),
        Kit.Button(
            Kit.Row(0,
                Face("Eye", "See the board", out view.hidenImage),
                Face("Icon/WaveIcon/3_Buff", "Back to the boons", out view.openImage)),
            Theme.Plain, view.OrrinCallback_SetHidenBuffContainer)
            .Named("Fold").Sized(500, 120).At(Anchor.Bottom, 0, 220));

    static Node Face(string icon, string caption, out Node face) =>
        Kit.Row(14, Kit.Picture(icon, 68), Kit.Text(caption, 40)).As(out face);
}
