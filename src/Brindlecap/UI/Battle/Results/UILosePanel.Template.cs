/*
 * Builds the offer to revive after a loss: a dimmed ground and a panel with a button for diamonds,
 * one for an advert and one to refuse. The price, the bonus, the countdown and the advert's
 * caption start without text, and are kept in fields for the rest of the class to write.
 */
namespace Brindlecap.UI;

public sealed partial class UILosePanel
{
    public static UILosePanel Create()
    {
        var offer = new UILosePanel();
        // Sits inside the button's caption beside the word, so greying the caption covers the
        // price too.
        var price = Kit.Heading().As(out offer.reviveCost);
        // The panel starts a full canvas height below the centre, out of sight, and rect is kept
        // so that it can be moved into view. The countdown and the refusing button share one
        // place, which is why the button starts hidden.
        return offer.On(new Node("Lose",
            Kit.Dim().FadingIn(),
            Kit.Panel(
                Kit.Ink("Try this wave again?", 54).At(0, 150),
                Kit.Row(16, Kit.Paragraph("Your heroes return with", 0), Kit.Text("", 54).As(out offer.meatBonus)).At(0, 60),
                Kit.Row(Theme.Gap,
                    Kit.Button(Kit.Row(14, Kit.Heading("Revive"), price), Theme.Confirm, offer.OrrinCallback_ReviveByDiamond)
                        .Sized(390, 140).As(out offer.reviveDiamondButton)
                        .Do(button => button.Caption.Greyable(out offer.greyScaleDiamondButton)),
                    Kit.Button(Kit.Heading().As(out offer.watchAdButtonText), Accent.Purple, offer.OrrinCallback_ReviveByAd)
                        .Named("ReviveByAd").Sized(390, 140).ForAdvert(out offer.uIRewardAdButton))
                    .At(0, -110),
                Kit.Gilded("", 96).At(0, -350).As(out offer.countdownTime),
                Kit.Button("No, thanks", Theme.Danger, offer.OrrinCallback_RejectRevive)
                    .Named("Reject").At(0, -350).PoppingIn().Hidden().As(out offer.closeButton))
                .Named("Offer").Sized(Theme.PopupWidth, 520).Pivoted(new Vector2(0.5f, 0.65f)).At(0, -Canvas.Height)
                .Node.As(out offer.rect))
            .Stretch());
    }
}
