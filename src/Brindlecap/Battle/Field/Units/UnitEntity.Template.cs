/*
 * Builds the node tree and components that units have before a body is added, and stores the parts
 * in the unit's fields for its other methods. "Prefab" starts empty, and SetTransform later
 * searches it for the body by name.
 */
using Brindlecap.Game;
using QuorSDK;

namespace Brindlecap.Battle;

// The shell that every unit shares; its body goes under "Prefab".
public partial class UnitEntity
{
    const int AppearSound = 20;
    /// <summary>
    /// ResetLooks multiplies this by the rig's vertical scale: a figure at 0.8 gets a ground of
    /// 1.16.
    /// </summary>
    const float GroundPerFigureScale = 1.45f;

    /// <summary>
    /// The canvas, group and greyscale start disabled; SetCarried switches the first two and
    /// DisplayOverUI the third.
    /// </summary>
    [Template(UnitEntityHelper.UnitTemplatePath)]
    internal static Node Build(UnitEntity unit) =>
        new Node("Unit",
            new Node("Ground",
                FieldArt.Shadow(),
                SpriteRenderer.Of(FieldArt.Folder + "Ring", FieldLayer.Shadows + 1).As(out unit.teamRing)).As(out unit.ground),
            new Node("Prefab").As(out unit.bodyHolder),
            new Trigger(Trigger.Box(0.02f, 0.02f)).OnNode("Foot").Tagged(GridController.unitTag),
            new Trigger(Trigger.Box(0.3f, 0.4f, new Vector2(0, 0.22f))).OnNode("Trunk").Tagged(BattleHelper.PlayerTag))
        .With(
            unit.carried = new Canvas { InWorld = true, OverScreen = true, Enabled = false },
            unit.carriedTouch = new Group { BlocksPointer = false, Enabled = false },
            unit.overSellZone = new Greyscale { Enabled = false },
            unit.UnitStat = new UnitStat(),
            unit.UnitAttack = new UnitAttack(),
            unit.UnitMove = new UnitMove(),
            (Component)(unit.UnitEffect = new UnitEffect()),
            unit.UnitDead = new UnitDeath(),
            unit.animator = new AnimatorControllerEntity(),
            unit.draggable = new Draggable(),
            new PlayAudioUnit { soundID = AppearSound });
}
