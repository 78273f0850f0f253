/*
 * Builds a hidden popup and fills its header and description from dialog texts for the mode that
 * is opened.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The popup that explains an event mode.</summary>
public sealed class UIGameModeDetail : Component
{
    const int DailyChallengeTitle = 1;
    const int DailyChallengeText = 2;

    Label header = null!;
    Label description = null!;

    public static UIGameModeDetail Create()
    {
        var view = new UIGameModeDetail();
        var popup = Kit.Popup(Kit.Title().As(out view.header), out var close,
            new Node("Prize", Kit.Rays(Theme.Gold, 420), Kit.Picture("Trophy", 220)).Sized(280),
            Kit.Paragraph("", size: 40).As(out view.description));
        close.Clicked += view.OnClose;

        // Lifted, so that its dim also covers the bars.
        return view.On(popup.Named("ModeDetail").Lifted().Hidden());
    }

    public void OnOpen(GameMode mode) => SetDescription(mode);

    /// <summary>
    /// Only the daily challenge has texts here; for another mode the labels keep what they held.
    /// Neither this nor OnOpen activates the node, which Create leaves hidden.
    /// </summary>
    public void SetDescription(GameMode mode)
    {
        if (mode != GameMode.DailyChallenge)
            return;
        header.Text = UIManager.Instance.GetDialog(DailyChallengeTitle);
        description.Text = UIManager.Instance.GetDialog(DailyChallengeText);
    }

    public void OnClose() => Node.SetActive(false);
}
