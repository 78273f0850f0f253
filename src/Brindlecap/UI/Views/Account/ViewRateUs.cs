/*
 * Invites the player to rate the game; opening it is enough to clear the rate-us flag in memory
 * and in the save, whether or not the button is pressed.
 */
using Brindlecap.Game;
using Brindlecap.Platform;

namespace Brindlecap.UI;

/// <summary>Asks for a rating, once for each installation.</summary>
public sealed class ViewRateUs : PopupView
{
    /// <summary>
    /// The review request is not awaited, and nothing here closes the view.
    /// </summary>
    public static void OnClickRateUs() => new RateReviewManager().ForceShowReviewInfo().Forget();

    protected override void OnOpen()
    {
        AudioManager.Instance.PlaySound(SoundUIType.Popup);
        Game.IsDisplayRateUs = false;
        App.Get<ISaveStore>().Save(SaveKeys.RateUs, false);
    }

    protected override void OnClosed() => AnnounceClose();

    /// <summary>
    /// The five stars get PoppingIn values from 0.25 to 0.65, in steps of 0.1.
    /// </summary>
    [Template(UIFrontEnd.ViewFolder + nameof(ViewRateUs))]
    internal static Node Build(ViewRateUs view) => new(nameof(ViewRateUs),
        Kit.Popup("Having fun?", out view.m_ButtonClose,
            Vignette.Of("Glade", 380,
                Kit.Sunburst(700),
                Vignette.Hero("Clover_1", 260).At(-260, -44),
                Vignette.Hero("Flick_1", 240).At(260, -54).Flipped(),
                Vignette.Hero("Elder_2", 340).At(0, -4)),
            Kit.Row(14, Enumerable.Range(0, 5).Select(i => Kit.Picture("Star", 120).PoppingIn(0.25f + 0.1f * i))),
            Kit.Paragraph("A kind word helps other wanderers\nfind their way to Brindlecap."),
            Kit.Button("Rate us", Theme.Main, OnClickRateUs).Sized(440, 128)));
}
