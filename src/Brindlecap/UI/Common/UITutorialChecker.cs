using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>Runs the guides of a tutorial step in order on the overlay, and records the step when the last is done.</summary>
public sealed class UITutorialChecker : Component
{
    const float GuideGap = 0.2f;

    /// <summary>An anchor in the screen's template for its guides to point at, or to put their text at.</summary>
    public Node textHand = null!;

    /// <summary>What the pages of its guides must leave in sight, in canvas pixels.</summary>
    public Func<IEnumerable<Rect>> KeptInSight { get; init; } = () => [];

    IReadOnlyList<TutorialGuide> _tutorialGuides = [];
    int index;

    public bool IsCompletedTutorial { get; private set; }

    /// <summary>The step being run.</summary>
    public TutorialCheckType _tutorialCheckType { get; private set; }

    /// <summary>Starts a step, unless the player has completed it.</summary>
    /// <param name="delayTime">Seconds added to the gap between two guides.</param>
    public void External_LoadTutorial(TutorialCheckType step, IReadOnlyList<TutorialGuide> guides, float delayTime = 0)
    {
        index = 0;
        IsCompletedTutorial = Player.HasDone(step);
        if (IsCompletedTutorial || UIManager.Instance.ActiveTutorial(true) is not { } overlay)
            return;

        _tutorialCheckType = step;
        _tutorialGuides = guides;
        overlay.ActiveInteractivePanel();
        ShowGuide(overlay, delayTime);
    }

    /// <summary>Starts a step that is one hand on one control.</summary>
    public void PointAt(TutorialCheckType step, SceneObject target) => External_LoadTutorial(step, [TutorialGuide.Hand(target)]);

    /// <summary>Moves on from a finished guide: to the next one, or to the end of the step.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task StartTutorial(UITutorial overlay, float delayTime)
    {
        if (++index >= _tutorialGuides.Count)
        {
            IsCompletedTutorial = true;
            GameManager.Instance.SetCompleteTutorial(_tutorialCheckType);
            return;
        }

        overlay.ActiveInteractivePanel();
        await Wait.Seconds(GuideGap + Math.Max(delayTime, 0), overlay.Lifetime);
        ShowGuide(overlay, delayTime);
    }

    void ShowGuide(UITutorial overlay, float delayTime)
    {
        overlay.LoadPosition(_tutorialGuides[index], () => StartTutorial(overlay, delayTime).Forget(), KeptInSight);
    }
}
