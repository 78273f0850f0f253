/*
 * Builds the two forms of the pass progress display: the wide head of the pass screen and the
 * small strip that acts as a button. Both use Track for the bar, the tier medal and the claim
 * badge, so the same update code serves either form.
 */
namespace Brindlecap.UI;

public partial class UIBattlePassProgress
{
    /// <summary>The head of the pass screen, with the VIP offer.</summary>
    public static UIBattlePassProgress Create()
    {
        var bar = new UIBattlePassProgress();
        return bar.On(Kit.Inset(
                new Node("Points",
                    Kit.Text("", 32).Tinted(Theme.Mist).At(Anchor.BottomLeft, 84, 4).As(out bar.timeEnd),
                    bar.Track(64).Across(Anchor.Top, 64, -12, 50)).Sized(640, 130),
                Kit.Button("Activate", Theme.Main, bar.OnPassButtonClick).Sized(290, 120).Node.As(out bar.activeBattlePass))
            .Named("PassProgress").Sized(1000, 176).Lined(Theme.Gap));
    }

    /// <summary>The small form, which is itself a button.</summary>
    public static UIBattlePassProgress CreateStrip(Action onClick)
    {
        // This form has no offer button, so activeBattlePass stays null and LoadUI skips it.
        var bar = new UIBattlePassProgress();
        return bar.On(Kit.Tappable(
            Kit.Tile(Theme.Indigo,
                Kit.Gilded("Battle Pass", 32).At(Anchor.TopLeft, 28, -12),
                Kit.Text("", Theme.SmallSize).Sized(270, 36).Aligned(Anchor.Right)
                    .At(Anchor.TopRight, -50, -14).As(out bar.timeEnd),
                bar.Track(44).Across(Anchor.Bottom, 44, 26, 46)).Named("BattlePass").Sized(540, 128),
            onClick));
    }

    /// <summary>
    /// Fills collectedMine, levelPass, notice and progress, which SetBattlePassProgress uses
    /// without a null check, so a new form must call it too. Sizes follow the height: a track of 50
    /// gets a medal of 80.
    /// </summary>
    Slider Track(float height) => Kit.Bar(Theme.Green, Kit.Text("", height * 0.64f).As(out collectedMine)).Holding(
        Kit.Picture("Icon/Item/CurrencyLaurel", height * 1.4f).Anchored(Anchor.Left).At(4, 0),
        Kit.Picture("Kit/RoundGold", height * 1.6f).Anchored(Anchor.Right).At(-4, -2).Holding(
            Kit.Text("", height * 0.72f).At(0, 4).As(out levelPass),
            Kit.Badge().At(6, 8).As(out notice))).As(out progress);
}
