/*
 * Puts the root node at a widget's position and animates only the label inside it: SetUI places
 * and styles the text, then DoMoveY slides the label up and fades it.
 */
using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>The floating text for the canvas, which rises from a widget.</summary>
public sealed class UIFloatingText : FloatingText
{
    public const string TemplatePath = "Prefabs/5.InBattleUse/UITextPopup";

    public override void SetUI(object des, Direction direction, SceneObject startPosition, Color color, float size)
    {
        Node.LocalScale = Vector2.One;
        Node.Position = startPosition.Node.Position;
        textMesh.Text = $"{des}";
        textMesh.Color = color;
        textMesh.FontSize = size;
        // DoMoveY moves the label within its node, so each showing has to start from zero again.
        textMesh.Node.LocalPosition = Vector2.Zero;
    }

    public override void DoMoveY() => Finish(textMesh.Node.SlideYTo(150, 1.5f), textMesh.FadeTo(0.5f, 1).After(0.2f));

    [Template(TemplatePath)]
    internal static Node Build(UIFloatingText text) => new Node("Text", Kit.Text().As(out text.textMesh)).Floating();
}
