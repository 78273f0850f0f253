/*
 * Shows one stage as an icon, a plate with number and mode, and a cleared mark, all drawn from
 * stageInfo. The chapter assigns stageInfo first and then calls Load; a tap goes through Select,
 * which stores the id in UIManager and raises OnSelectStage. The flag given to Create decides
 * whether the plate is seen and how the cleared mark looks.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A stage's marker on its island.</summary>
public sealed class UIStage : Component
{
    const float MarkHeight = 150;
    /// <summary>
    /// Codes that LoadState passes to SetColorCampaignMode in place of a hardMode value.
    /// </summary>
    const int LockedColor = 3;
    const int CompletedColor = -1;

    Image stageIcon = null!;
    Label stageNumber = null!;
    Label hardModeText = null!;
    Node clearedMark = null!;
    Greyscale uIEffect = null!;
    bool isLabelled;

    public StageInfo stageInfo;

    public static UIStage Create(bool labelled)
    {
        var marker = new UIStage { isLabelled = labelled };
        var plate = Kit.Shape(Theme.Outline.Faded(0.88f), 20).Sized(184, 76).At(0, -56).Holding(
            Kit.Text("", 30).At(0, 16).As(out marker.stageNumber),
            Kit.Text("", Theme.SmallSize).Sized(170, 32).At(0, -17).As(out marker.hardModeText));
        // The plate is hidden rather than left out, so Load can set its labels in either form.
        plate.SetActive(labelled);
        var icon = Kit.Picture(null, labelled ? 124 : 150).At(0, 42).Greyable(out marker.uIEffect).As(out marker.stageIcon);
        var cleared = labelled
            ? Kit.Chip(Kit.Text("Cleared", Theme.SmallSize), Theme.Green).At(0, 2)
            : Kit.Picture("Check", 110).At(40, 6);
        return marker.On(Kit.Tappable(
            new Node("Stage", icon, plate, cleared.Node.As(out marker.clearedMark)).Sized(170, 190),
            marker.OrrinCallback_OnClickStage));
    }

    public static void Select(StageInfo stage)
    {
        // Set before the event, so that listeners find the new id.
        UIManager.Instance.SelectedId = stage.id;
        UIManager.Instance.OnSelectStage?.Invoke(stage);
    }

    public void Load(int hardMode)
    {
        stageNumber.Text = $"Stage {stageInfo.parentId + 1}-{stageInfo.id + 1}";
        LoadIcon(hardMode);
        LoadState(stageInfo.unlock);
    }

    /// <summary>
    /// A finished stage of the first chapter has a hardMode above 0, yet keeps the Normal icon.
    /// </summary>
    public void LoadIcon(int hardMode) =>
        UIManager.Instance.GetIconMode(stageIcon, IsLimitTraining() ? HardMode.Normal : (HardMode)hardMode);

    public void LoadState(bool unlock)
    {
        var isCompleted = unlock && (IsLimitTraining() || stageInfo.isLimit);
        // Locked outranks completed: in chapter 0 an unlocked stage with hardMode 1 reads
        // COMPLETED, a locked one LOCKED.
        var (text, color) = !unlock ? ("LOCKED", LockedColor)
            : isCompleted ? ("COMPLETED", CompletedColor)
            : (((HardMode)stageInfo.hardMode).ToString(), stageInfo.hardMode);
        uIEffect.Enabled = !unlock;
        hardModeText.Text = text;

        // A cleared stage reads as locked while its next difficulty is. A label that says completed needs no mark beside it.
        clearedMark.SetActive(stageInfo.hardMode > 0 && !(isLabelled && isCompleted));
        OrrinUtils.SetColorCampaignMode(hardModeText, color);
    }

    /// <summary>The first chapter's stages are played only once.</summary>
    public bool IsLimitTraining() => stageInfo is { parentId: 0, unlock: true, hardMode: > 0 };

    public void SetPosition(StagePosition position) => Node.LocalPosition = new(position.positionX, position.positionY);

    /// <summary>
    /// Both positions are local, so the mark and this marker must share a parent.
    /// </summary>
    public void SetSelectedPosition(Node mark) => mark.LocalPosition = Node.LocalPosition + new Vector2(0, MarkHeight);

    /// <summary>
    /// Locked stages are selected as well; listeners can tell by the unlock flag in the StageInfo.
    /// </summary>
    public void OrrinCallback_OnClickStage() => Select(stageInfo);
}
