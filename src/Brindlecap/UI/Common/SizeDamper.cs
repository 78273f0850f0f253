namespace Brindlecap.UI;

/// <summary>
/// Sits between a floating text and its label, and pulls the size that they ask for towards one that reads well: a small
/// number stays legible, and a punched critical hit does not cover the fight.
/// </summary>
public sealed class SizeDamper(Label label) : Component
{
    /// <summary>The size, in world units, that is drawn as asked. Four times as much is drawn twice as large.</summary>
    const float EasySize = 0.13f;

    protected override void OnLateFrame() => Settle();

    /// <summary>Sizes the text for what its label and the nodes above it ask for now.</summary>
    public void Settle()
    {
        var asked = label.FontSize * label.Node.LocalScale.X * Node.Parent!.LocalScale.X;
        if (asked > 0)
            Node.LocalScale = new Vector2(MathF.Sqrt(EasySize / asked));
    }
}
