using Brindlecap.UI;

namespace Brindlecap.Screens;

/// <summary>
/// Hides the frames in which one scene has gone and the next is half built, and then fades away. It stops no tap.
/// </summary>
public sealed class Curtain : Component
{
    /// <summary>A scene's views open a few frames after the scene itself.</summary>
    const float HoldSeconds = 0.1f;
    const float FadeSeconds = 0.3f;

    Image cloth = null!;
    float? lifted;

    public static Curtain Drop(SceneObject owner)
    {
        var curtain = new Curtain { cloth = Image.Solid(Theme.Night).Stretch() };
        curtain.On(Canvas.Screen(nameof(Curtain), ScreenOrder.Curtain, curtain.cloth)).Node.SetParent(owner.Node);
        return curtain;
    }

    public void Lift() => lifted ??= 0;

    // On wall time and without a tween, since the new scene may stop the clock or kill every tween.
    protected override void OnFrame()
    {
        if ((lifted += Clock.UnscaledDelta) is not { } seconds)
            return;
        var gone = Math.Max(seconds - HoldSeconds, 0) / FadeSeconds;
        cloth.Color = Theme.Night.Faded(Math.Max(1 - gone, 0));
        if (gone >= 1)
            Node.Destroy();
    }
}
