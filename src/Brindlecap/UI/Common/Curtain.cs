namespace Brindlecap.UI;

/// <summary>
/// Hides the frames in which one scene has gone and the next is half built behind the title picture, and then fades away.
/// It stops no tap.
/// </summary>
public sealed class Curtain : Component
{
    /// <summary>A scene's views open a few frames after the scene itself.</summary>
    const float HoldSeconds = 0.1f;
    const float FadeSeconds = 0.3f;

    readonly Group veil = new() { BlocksPointer = false };
    float? lifted;

    // The night behind the picture shows while the picture is still being prepared.
    public static Curtain Drop(SceneObject owner)
    {
        var curtain = new Curtain();
        var cloth = Canvas.Screen(nameof(Curtain), ScreenOrder.Curtain,
            Image.Solid(Theme.Night).Stretch(),
            Kit.Sliced("Title/Picture").Stretch(),
            Kit.Picture("Title/Logo").At(Anchor.Top, 0, -150));
        curtain.On(cloth.Node.With(curtain.veil)).Node.SetParent(owner.Node);
        return curtain;
    }

    public void Lift() => lifted ??= 0;

    // On wall time and without a tween, since the new scene may stop the clock or kill every tween.
    protected override void OnFrame()
    {
        if ((lifted += Clock.UnscaledDelta) is not { } seconds)
            return;
        var gone = Math.Max(seconds - HoldSeconds, 0) / FadeSeconds;
        veil.Alpha = Math.Max(1 - gone, 0);
        if (gone >= 1)
            Node.Destroy();
    }
}
