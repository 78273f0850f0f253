/*
 * Shows start-up progress over the title picture. Initialize subscribes to LoadingProgress, whose
 * events change the step text and move the bar; Deinitialize resets the progress and unsubscribes.
 * The two must be paired, because the events are static and would otherwise keep a discarded view
 * alive.
 */
using Brindlecap.Core;
using QuorSDK;

namespace Brindlecap.UI;

/// <summary>The title picture with start-up's progress, its current step and the version.</summary>
public sealed class ViewLoading : Component, ISceneComponent
{
    /// <summary>
    /// Each fill takes this long, however far the bar has to move.
    /// </summary>
    const float FillSeconds = 1.5f;

    Slider slider = null!;
    Label text = null!;
    Label version = null!;

    public static ViewLoading Create()
    {
        var view = new ViewLoading();
        return view.On(Canvas.Screen(nameof(ViewLoading), ScreenOrder.Loading,
            Kit.Sliced("Title/Picture").Stretch().Blocking(),
            Kit.Sparkles(1000, 1100, count: 16).At(0, -60),
            Kit.Picture("Title/Logo").At(Anchor.Top, 0, -150).Bobbing(8, 3.2f),
            Kit.Shade(Theme.Night.Faded(0.85f)).Sized(Canvas.Width, 440).Anchored(Anchor.Bottom).At(0, 220).Rotated(180),
            Kit.Text("Loading...").At(Anchor.Bottom, 0, 210).As(out view.text),
            Kit.Bar(Theme.Gold).Sized(840, 64).At(Anchor.Bottom, 0, 120).As(out view.slider),
            Kit.Text(size: Theme.SmallSize).Tinted(Theme.Mist).At(Anchor.Bottom, 0, 48).As(out view.version)));
    }

    public void Initialize(Scene scene)
    {
        version.Text = "Version: " + App.Version;
        LoadingProgress.OnDoingTask += UpdateText;
        // With 3 of 4 tasks done, the handler sends the bar towards 0.75. TotalCount must be set
        // by then, as it is the divisor.
        LoadingProgress.OnCompletedTask += LoadCompletedProgress;
    }

    public void Deinitialize()
    {
        LoadingProgress.ReSet();
        LoadingProgress.OnDoingTask -= UpdateText;
        LoadingProgress.OnCompletedTask -= LoadCompletedProgress;
    }

    /// <summary>
    /// Nothing to open, as Create builds the whole picture.
    /// </summary>
    public void OpenDefaultView() { }

    void UpdateText(string step) => text.Text = step;

    // Unscaled, because the offer to resume a battle stops game time while the bar is still filling.
    void LoadCompletedProgress() =>
        slider.ValueTo((float)LoadingProgress.CompletedCount / LoadingProgress.TotalCount, FillSeconds).Unscaled();
}
