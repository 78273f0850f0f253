using QuorSDK;

namespace Brindlecap.Battle;

/// <summary>The scene of a designer's test: a battlefield on a plain backdrop.</summary>
public sealed class DesignerScene : Scene
{
    /// <summary>Above the battle's views, below dialogs.</summary>
    const int ControlsOrder = 60;

    static Color Felt => Color.Hex(0x7A8CA6);

    public static Node Around(BaseBattleController battlefield) => new("Scene",
        new DesignerScene().OnNode(nameof(DesignerScene)).Holding(
            BattleCameraMotion.CreateCamera(),
            new Canvas { InWorld = true, Order = FieldLayer.Background - 1 }.OnNode("Backdrop").Sized(8, 12)
                .Holding(Image.Solid(Felt).Stretch()),
            battlefield));

    public static Canvas Controls(params IEnumerable<SceneObject> controls) =>
        Canvas.Screen("DesignerControls", ControlsOrder, controls);

    protected override void OnDeinitialize() { }
}
