using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The overlay that draws a tutorial guide over the live screen: a hand on a control, a dialog or a text.</summary>
public sealed partial class UITutorial : Component
{
    const float SecondsToLetGo = 1;

    static readonly Color transparentBackground = Color.Bytes(36, 32, 32, 0);
    static readonly Color handBackground = Color.Bytes(36, 32, 32, 140);

    Hole blackScene = null!;
    Node dialog = null!;
    Node hand = null!;
    Node uiMask = null!;
    HitArea interactPanel = null!;
    Follower maskingShape = null!;
    Follower animationShape = null!;
    Follower textHand = null!;
    Label dialogText = null!;
    Label handGuideText = null!;
    Node originTextHand = null!;
    Button clickDialog = null!;
    Node clickText = null!;

    TutorialGuide tutorialGuide;
    Action? completeStep;
    int indexDes;
    float secondsOutOfReach;
    Rect? lastPlace;

    /// <summary>The list under the hand: it stands still, or a flick through the hole would carry the target away.</summary>
    ScrollView? heldList;

    /// <summary>Ends the waits and tweens of the guide on screen, so that none of them reaches into the next.</summary>
    CancellationTokenSource guideLifetime = new();

    /// <summary>A guide is on screen.</summary>
    public bool Active { get; private set; }

    /// <summary>
    /// What the pages of the guide on screen must leave in sight, in canvas pixels. It goes with its guide: the overlay
    /// outlives the screen that gave it.
    /// </summary>
    Func<IEnumerable<Rect>> keptInSight = NothingKept;

    static IEnumerable<Rect> NothingKept() => [];

    /// <summary>The control that the hand is pointing at, if any.</summary>
    public Node? HandTarget =>
        Active && tutorialGuide.tutorialType == TutorialType.HandGuide ? tutorialGuide.target?.Node : null;

    DialogItem[] Pages =>
        tutorialGuide.tutorialId < 0 ? [] : DataCenter.Instance.GetData<TutorialDialog>(tutorialGuide.tutorialId).dialogItems;

    /// <summary>For the click handlers of guided controls: advances the guide on screen, if there is one.</summary>
    public static void Advance() => UIManager.Instance.GetUITutorial()?.OnDialogClick();

    /// <param name="keptInSight">What the guide's pages must leave in sight, in canvas pixels.</param>
    public void LoadPosition(TutorialGuide guide, Action completeStep, Func<IEnumerable<Rect>>? keptInSight = null)
    {
        EndGuide();
        this.keptInSight = keptInSight ?? NothingKept;
        tutorialGuide = guide;
        this.completeStep = completeStep;
        indexDes = 0;
        Active = true;
        var display = guide.tutorialType switch
        {
            TutorialType.Text => LoadText(),
            TutorialType.Dialog => LoadDialog(),
            _ => LoadHand(),
        };
        display.Forget();
    }

    /// <summary>Turns the page; after the last one, ends the guide.</summary>
    public void OnDialogClick()
    {
        if (!Active)
            return;
        if (++indexDes < GetDescriptionLeght())
        {
            WaitForSetText(indexDes).Forget();
            return;
        }

        Close();
        completeStep?.Invoke();
    }

    public void Close()
    {
        EndGuide();
        Active = false;
        ShowParts();
        SetTapCatcher(false);
        blackScene.Color = transparentBackground;
        Node.SetActive(false);
    }

    /// <summary>The state between two guides: nothing to see, and nothing can be tapped.</summary>
    public void ActiveInteractivePanel()
    {
        Node.SetActive(true);
        ShowParts();
    }

    public int GetDescriptionLeght() => Pages.Length;

    public string GetDescription(int index) => tutorialGuide.tutorialId < 0 ? "" : Pages[index].dialogs[0];

    // The dim must not hold the player to a control that has left the screen, or stays covered, disabled or scrolled away.
    protected override void OnFrame()
    {
        secondsOutOfReach = HandTarget is { } target && !IsInReach(target) ? secondsOutOfReach + Clock.UnscaledDelta : 0;
        var isHolding = HandTarget is { IsActive: true } && secondsOutOfReach < SecondsToLetGo;
        uiMask.SetActive(isHolding);

        // The dim waits for a control that is still asleep or on its way in, but the hand points only at one that answers.
        var place = HandTarget?.WorldRect;
        var isAtRest = place == lastPlace;
        lastPlace = place;
        animationShape.SetActive(isHolding && isAtRest && secondsOutOfReach == 0);
        heldList?.Enabled = !isHolding;
        if (isHolding)
            PlaceFinger(HandTarget!);
    }

    protected override void OnLateFrame() => PlacePages();

    protected override void OnDestroyed() => guideLifetime.Cancel();

    static bool IsInReach(Node target) =>
        Pointer.Receiver<IClickHandler>(Pointer.HitTest(target.WorldRect.Center)) is { } reached
        && reached.IsWithin(target) && reached.Get<Control>() is not { Interactable: false };

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task LoadHand()
    {
        blackScene.Color = transparentBackground;
        SetTapCatcher(false);
        maskingShape.Target = animationShape.Target = tutorialGuide.target?.Node;
        ShowParts(pointing: true, bubble: true);
        animationShape.SetActive(false);
        heldList = tutorialGuide.target?.Node.GetInParents<ScrollView>();
        secondsOutOfReach = 0;
        heldList?.Enabled = false;
        await blackScene.ColorTo(handBackground, 1).KilledBy(guideLifetime.Token);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task LoadDialog()
    {
        ShowParts();
        await Wait.Seconds(0.5, guideLifetime.Token);
        dialog.SetActive(true);
        await WaitForSetText(indexDes);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task LoadText()
    {
        ShowParts(bubble: true);
        await Wait.Seconds(0.2, guideLifetime.Token);
        SetTapCatcher(true);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task WaitForSetText(int index)
    {
        var token = guideLifetime.Token;
        dialogText.Text = "";
        SetTapCatcher(false);
        await Wait.Seconds(0.2, token);
        dialogText.Text = GetDescription(index);
        await Wait.Seconds(0.4, token);
        SetTapCatcher(true);
    }

    // While the hand points, the dim takes over the blocking of taps, because it has the hole.
    void ShowParts(bool pointing = false, bool bubble = false)
    {
        interactPanel.BlocksPointer = !pointing;
        uiMask.SetActive(pointing);
        animationShape.SetActive(pointing);
        dialog.SetActive(false);

        handGuideText.Text = bubble ? GetDescription(indexDes) : "";
        textHand.Target = tutorialGuide.textTarget?.Node ?? originTextHand;
        hand.SetActive(handGuideText.Text != "");
        PlacePages();
    }

    void SetTapCatcher(bool accepting)
    {
        clickDialog.Interactable = accepting;
        clickDialog.SetActive(accepting);
        clickText.SetActive(accepting);
        bubbleSign.SetActive(accepting);
    }

    void EndGuide()
    {
        keptInSight = NothingKept;
        heldList?.Enabled = true;
        heldList = null;
        guideLifetime.Cancel();
        guideLifetime = new CancellationTokenSource();
    }
}
