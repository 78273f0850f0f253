using Brindlecap.Data;

namespace Brindlecap.UI;

public enum TutorialType { HandGuide, Dialog, Text }

/// <summary>One screenful of a tutorial step.</summary>
/// <param name="tutorialId">The <see cref="TutorialDialog"/> that holds its pages, or <see cref="NoText"/>.</param>
/// <param name="target">The control that the hand points at.</param>
/// <param name="textTarget">Where the text bubble goes.</param>
public readonly record struct TutorialGuide(
    TutorialType tutorialType, int tutorialId, SceneObject? target = null, SceneObject? textTarget = null)
{
    public const int NoText = -1;

    /// <summary>A hand on a control, without words.</summary>
    public static TutorialGuide Hand(SceneObject target) => new(TutorialType.HandGuide, NoText, target);
}
