/*
 * Turns the player's daily CollectDailyMine quest into a filled bar with five chests. Load finds
 * the quest and its player row, then SetQuestRewards refills one reusable QuestReward per chest
 * and SetCollectedState paints the chests from them. A tapped chest calls
 * OrrinCallback_SelectReward, which either claims through GameManager or shows the contents in
 * rewardPopup. OnInitialize must run before taps can arrive here, since it gives the chests their
 * reference to this bar.
 */
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>The bar of today's quest points, with the five chests along it.</summary>
public sealed partial class UIProgressReward : Component
{
    const int Chests = 5;

    readonly QuestReward[] questRewards = [.. Enumerable.Range(0, Chests).Select(_ => new QuestReward())];
    readonly Label[] requireTexts = new Label[Chests];
    readonly UICollectReward[] uICollectRewards = new UICollectReward[Chests];
    Label currentMine = null!;
    Image progress = null!;
    UIItemReward rewardPopup = null!;
    float progressAmount;
    bool isClicked;

    public void OnInitialize() => Array.ForEach(uICollectRewards, chest => chest.OnInitialize(this));

    public void OnDeinitialize() => Array.ForEach(uICollectRewards, chest => chest.OnDeinitialize());

    public void Load()
    {
        var quest = DataCenter.Instance.GetDatas<Quest>()
            .FirstOrDefault(q => q.questValueType == QuestValueType.CollectDailyMine);
        // Without the quest or its daily row, the bar keeps whatever it showed before.
        if (quest is null || Player.Quests.GetPlayerQuestData(quest.Id, QuestType.Daily) is not { } row)
            return;
        // Set before SetQuestRewards, which copies it to the bar. The last threshold is the full
        // length: 60 points of 100 give 0.6.
        progressAmount = (float)row.QuestValue / quest.requireNumber[^1];
        SetQuestRewards(quest.Id, quest, row.QuestValue, row.levelRewardReceived, row.ActiveType);
        OrrinUtils.SetTextToNumber(currentMine, row.QuestValue);
        rewardPopup.SetActive(false);
        isClicked = false;
    }

    public void SetQuestRewards(int questId, Quest quest, int value, int receivedLevels, ActiveType rowState)
    {
        for (var level = 0; level < Chests; level++)
        {
            var required = quest.GetRequireNumber(level);
            // With two levels received, levels 0 and 1 are Done; a row that is itself Done marks
            // all five.
            var state = level < receivedLevels || rowState == ActiveType.Done ? ActiveType.Done : ActiveType.None;
            var reward = quest.GetReward(level, Player.Profile.Level, Player.StageCount);
            questRewards[level].SetQuest(
                questId, quest.GetDescription(0), QuestType.Daily, value, level, required, state, reward);
            OrrinUtils.SetTextToNumber(requireTexts[level], required);
            // Hides the Need node around the label for a level past the quest's thresholds.
            requireTexts[level].Node.Parent!.SetActive(level < quest.requireNumber.Length);
        }

        progress.FillAmount = progressAmount;
        SetCollectedState();
    }

    public void SetCollectedState()
    {
        foreach (var (i, reward) in questRewards.Index())
        {
            // Used only when the reward cannot be collected now, as CanCollect takes precedence.
            var rest = reward.ActiveType == ActiveType.Done ? CollectState.Collected : CollectState.None;
            uICollectRewards[i].SetCollectState(i, reward.CanCollect ? CollectState.Collect : rest);
        }
    }

    /// <summary>Claims every chest reached or, for one that cannot be claimed, shows what it holds.</summary>
    public void OrrinCallback_SelectReward(int index, Action? callback)
    {
        if (isClicked)
            return;
        if (questRewards[index].CanCollect)
        {
            // Blocks taps on all five chests until the claim answers.
            isClicked = true;
            GameManager.Instance.CollectQuestReward(questRewards[index], packs =>
            {
                UICollectQuest.ShowClaimed(packs);
                isClicked = false;
            });
            return;
        }

        rewardPopup.SetActive(true);
        rewardPopup.Load(questRewards[index].itemPackData);
        // Moves the popup sideways to the tapped chest and keeps its height.
        rewardPopup.At(uICollectRewards[index].Node.LocalPosition.X, rewardPopup.Node.LocalPosition.Y);
        callback?.Invoke();
    }
}
