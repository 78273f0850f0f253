namespace Brindlecap.Battle;

/// <summary>The scene of a designer's test: a battlefield on a plain backdrop.</summary>
public sealed class DesignerScene : Scene
{
    /// <summary>Above the battle's views, below dialogs.</summary>
    const int ControlsOrder = 60;

    public static Node Around(BaseBattleController battlefield) => new("Scene", new DesignerScene().OnNode("DesignerScene").Holding(
        BattleCameraMotion.CreateCamera(),
        new Canvas { InWorld = true, Order = FieldLayer.Background - 1 }.OnNode("Backdrop").Sized(8, 12)
            .Holding(Image.Solid(Theme.Night).Stretch()),
        battlefield));

    public static Canvas Controls(Vector2 anchor, float x, float y, SceneObject controls) =>
        Canvas.Screen("DesignerControls", ControlsOrder, controls.At(anchor, x, y));

    protected override void OnDeinitialize() { }
}
