using System.Runtime.CompilerServices;
using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>The toast: a short text that rises and goes away by itself.</summary>
public sealed class ViewHint : Component
{
    const float StartHeight = 220;
    const float Rise = 50;
    const float DelaySeconds = 0.1f;
    const float RiseSeconds = 2;
    const float RestSeconds = 0.5f;

    Label panelText = null!;
    Image toast = null!;

    public static ViewHint Create()
    {
        var view = new ViewHint();
        return view.OnNode(nameof(ViewHint)).Stretch().Holding(
            Kit.Tile(Theme.Indigo, Kit.Text(size: 42).Sized(820, 0).As(out view.panelText))
                .Stacked(0, new Edges(40, 32, 40, 40)).PoppingIn().Hidden().As(out view.toast));
    }

    public void LoadData(string? description) => SetHint(description).Forget();

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task SetHint(string? description)
    {
        await Wait.Seconds(DelaySeconds, Lifetime);
        OrrinUtils.SetText(panelText, description);
        toast.SetActive(panelText.Text != "");
        Tween.KillAll(toast);
        _ = toast.At(0, StartHeight).Node.SlideYTo(StartHeight + Rise, RiseSeconds);

        // The rise is not awaited: the end of a battle kills every tween, and the hint must still go away.
        await Wait.Seconds(RiseSeconds + RestSeconds, Lifetime);
        Node.SetActive(false);
        toast.SetActive(false);
        panelText.Text = "";
    }
}
