/*
 * Adds a claim button to a UIQuest row and collects the quest's reward. Load hands over the
 * reward, LoadUI draws the row and its button, and ReLoadUI also refreshes the progress. A claim
 * goes to GameManager, whose callback reloads the quest view, shows the rewards and reloads the
 * main page.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>A quest row with its claim button.</summary>
public sealed class UICollectQuest : Component
{
    UIQuest uIQuest = null!;
    Button collectButton = null!;
    Greyscale uIEffect = null!;
    bool isClicked;

    public QuestReward questReward => uIQuest.questReward;

    public static UICollectQuest Create(float width = Theme.PopupRoom)
    {
        var row = new UICollectQuest();
        return row.On(UIQuest.Create(buttonRoom: 226).As(out row.uIQuest).Named("Quest").Sized(width, 172).Holding(
            Kit.Button(Kit.Text("Claim", 40), Theme.Confirm, row.OrrinCallback_OnCollectQuest)
                .Sized(190, 108).At(Anchor.Right, -22, 2).Greyable(out row.uIEffect).As(out row.collectButton)));
    }

    public void Load(QuestReward reward)
    {
        uIQuest.Load(reward);
        isClicked = false;
    }

    public void LoadUI()
    {
        uIQuest.LoadUI();
        SetButton();
        isClicked = false;
    }

    public void ReLoadUI()
    {
        LoadUI();
        uIQuest.LoadProgress();
    }

    /// <summary>
    /// Greying and Interactable both follow CanCollect, so they cannot disagree. An unfinished
    /// quest still reads Claim, but greyed; only a Done one changes the caption.
    /// </summary>
    public void SetButton()
    {
        collectButton.Interactable = questReward.CanCollect;
        uIEffect.Enabled = !questReward.CanCollect;
        collectButton.Caption.Text = questReward.ActiveType == ActiveType.Done ? "Done" : "Claim";
    }

    public void OrrinCallback_OnCollectQuest()
    {
        if (isClicked)
            return;
        // Blocks a second claim of the same reward until the callback has refreshed the views.
        isClicked = true;
        GameManager.Instance.CollectQuestReward(questReward, packs =>
        {
            ShowClaimed(packs);
            UIManager.Instance.OnReloadUIView?.Invoke(nameof(ViewMainPage));
            isClicked = false;
        });
    }

    /// <summary>
    /// Reloads the quest list before opening the reward view. It is static and needs no row, so
    /// other code can present claimed packs in the same way.
    /// </summary>
    internal static void ShowClaimed(IEnumerable<ItemPackData> packs)
    {
        UIManager.Instance.OnReloadUIView?.Invoke(nameof(ViewQuest));
        UIManager.Instance.OnOpenUIViewData?.Invoke(nameof(ViewReward), true, [.. packs]);
    }
}
