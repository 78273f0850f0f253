/*
 * Shows one QuestReward as a row with description, progress bar, progress text and reward item.
 * Load only stores the reward, so LoadUI must follow it to redraw the row. LoadProgress can then
 * replay the bar as an animation from zero.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>What a quest row shows: the task, the progress and the reward.</summary>
public sealed class UIQuest : Component
{
    Label description = null!;
    Slider progress = null!;
    Label progressText = null!;
    UIItemReward uIItemReward = null!;

    public QuestReward questReward = new();

    /// <param name="buttonRoom">The width to leave free on the right.</param>
    public static UIQuest Create(float buttonRoom)
    {
        var row = new UIQuest();
        return row.On(Kit.Plate(
            UIItemReward.Create(124).At(Anchor.Left, 24, 5).As(out row.uIItemReward),
            new Node("Task",
                Kit.Ink("", 34).Across(Anchor.Top, 72).Aligned(Anchor.Left).As(out row.description),
                Kit.Bar(Theme.Green, Kit.Text("", 30).As(out row.progressText)).Across(Anchor.Bottom, 46).As(out row.progress))
                .Stretch(new Edges(166, 18, buttonRoom, 32))));
    }

    public void Load(QuestReward reward) => questReward = reward;

    public void LoadUI()
    {
        LoadDes();
        LoadProgressText();
        // Stops a running fill first, or it would go on overwriting the value set here.
        Tween.KillAll(progress);
        progress.Value = questReward.GetProgress;
    }

    /// <summary>
    /// Only achievements have requiredValue formatted into the description; other quest types show
    /// the text as it is.
    /// </summary>
    public void LoadDes() => description.Text = questReward.questType == QuestType.Achivement
        ? OrrinUtils.GetStringFormat(questReward.Description, questReward.requiredValue)
        : questReward.Description;

    /// <summary>
    /// Also refreshes the reward item, not just the text.
    /// </summary>
    public void LoadProgressText()
    {
        uIItemReward.Load(questReward.itemPackData);
        progressText.Text = questReward.GetProgressText;
    }

    /// <summary>Runs the bar up from nothing.</summary>
    public void LoadProgress()
    {
        // A finished quest keeps its bar as it stands, with no replay.
        if (questReward.ActiveType == ActiveType.Done)
            return;
        Tween.KillAll(progress);
        ResetProgress();
        progress.ValueTo(questReward.GetProgress, 1).Eased(Ease.Linear);
    }

    public void ResetProgress() => progress.Value = 0;
}
