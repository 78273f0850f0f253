namespace Brindlecap.UI;

public sealed partial class UISkipAd
{
    public static UISkipAd Create()
    {
        var offer = new UISkipAd { uIBundles = [.. Enumerable.Range(1, 3).Select(UISkipAdItem.Create)] };
        var popup = Kit.Popup("Skip the ads", out var closeButton,
            Kit.Paragraph("One ticket takes the place of one ad: the reward is yours at once."),
            Kit.Row(16, offer.uIBundles),
            Kit.Note("Close this to watch the ad instead."));
        closeButton.Clicked += offer.OnCloseAndWatchAd;

        // Lifted, so that it also covers the views that were opened after the card row.
        return offer.On(popup.Named("SkipAdOffer").Lifted());
    }
}
