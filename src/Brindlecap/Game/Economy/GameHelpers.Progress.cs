using Brindlecap.Data;

namespace Brindlecap.Game;

// What campaign progress unlocks, and what entering a battle costs.
public static partial class GameHelpers
{
    public const int CampaignEnergyCost = 10;
    public const int DailyChallengeEnergyCost = 20;

    /// <summary>The stages cleared: the measure of progress that prices and the experience curve follow.</summary>
    public static int GetStageIndex(PlayerBattle battle) => battle.campaignModeData.stageInfos.Count - 1;

    public static int GetPlayerChapterID(PlayerBattle battle) =>
        battle.campaignModeData.stageInfos.Select(stage => stage.ChapterId).DefaultIfEmpty().Max();

    /// <summary>Whether enough stages are open for a feature; with <paramref name="equalized"/>, exactly enough.</summary>
    public static bool CheckUnLockContentByStage(PlayerBattle battle, int levelRequire, bool equalized = false)
    {
        var openStages = battle.campaignModeData.stageInfos.Count;
        return equalized ? openStages == levelRequire : openStages >= levelRequire;
    }

    /// <summary>A new player's cards, then those that the stages before the given one unlock.</summary>
    public static IEnumerable<Card> GetUnlockCardsByChapter(int chapterID, int lastStage)
    {
        var starters = GameData.gameConfig.newUserCard.TakeWhile(id => id >= 0).Select(GameData.GetData<Card>);
        var unlocked = GameData.GetDatas<ChapterData>()
            .Take(chapterID + 1)
            .SelectMany((chapter, id) => id == chapterID ? chapter.StageDatas.Take(lastStage) : chapter.StageDatas)
            .SelectMany(stage => stage.unlockCards)
            .Select(GameData.GetData<Card>)
            .Where(card => card.isAvailable);
        return starters.Concat(unlocked);
    }

    /// <summary>The cards that progress has unlocked, then the others that the player holds.</summary>
    public static IEnumerable<Card> GetPlayerUnlockCards(int chapterID, int lastStage, List<PlayerItem> playerCards)
    {
        var unlocked = GetUnlockCardsByChapter(chapterID, lastStage);
        return unlocked.Concat(playerCards.Select(owned => GameData.GetData<Card>(owned.ID())).OfType<Card>().Except(unlocked));
    }

    /// <summary>Whether a tutorial step was done, or the player has outgrown it.</summary>
    public static bool CheckCompletedTutorial(
        PlayerBattle playerBattle, PlayerProfile playerProfile, TutorialCheckType tutorialCheckType) =>
        playerProfile.tutorial.Contains((int)tutorialCheckType) || tutorialCheckType switch
        {
            TutorialCheckType.None => true,
            >= TutorialCheckType.NewUser and <= TutorialCheckType.UpgradeCard4 => playerProfile.Level > 0,
            TutorialCheckType.SecondBattle1 or TutorialCheckType.SecondBattle2 => CheckUnLockContentByStage(playerBattle, 3),
            TutorialCheckType.ThirdBattle or TutorialCheckType.ThirdBattle2 => CheckUnLockContentByStage(playerBattle, 4),
            _ => false,
        };

    /// <summary>The diamonds that a daily challenge costs after a number of plays today.</summary>
    public static int GetDailyChallengeDiamondCost(int playTime) => playTime switch
    {
        < 2 => 0,
        2 => 20,
        3 => 25,
        _ => 30,
    };

    /// <summary>Records the choice of battle and takes its costs and artifacts. The caller has tested the balances.</summary>
    /// <returns>What was taken, as lines of what it would take to give it back.</returns>
    public static List<ItemPackData> OnBattle(
        DateTime currentTime, PlayerBattle playerBattle, PlayerInventory playerInventory, PlayerQuest playerQuest,
        GameMode gameMode, int selectId, List<int>? artifactIds)
    {
        List<ItemPackData> taken = [];
        void Take(ItemClass itemClass, int id, int number)
        {
            ItemPackData line = new(itemClass, Rarity.Common, id, number);
            AddPlayerInventory(currentTime, playerInventory, null, playerQuest, line with { number = -number }, "start_Battle");
            if (number > 0)
                taken.Add(line);
        }

        // A copy, because the run clears its list when it ends and the screen keeps its own.
        List<int> artifacts = [.. artifactIds ?? []];
        switch (gameMode)
        {
            case GameMode.DailyChallenge:
                var daily = playerBattle.dailyChallengeModeData;
                daily.selectedArtifacts = artifacts;
                Take(ItemClass.Currency, CurrencyId.Diamond, GetDailyChallengeDiamondCost(daily.PlayTime));
                Take(ItemClass.Currency, CurrencyId.Energy, DailyChallengeEnergyCost);
                UpdateQuestValue(playerQuest, QuestValueType.StartDailyChallenge, 1);
                break;
            case GameMode.Campaign:
                var campaign = playerBattle.campaignModeData;
                campaign.SelectStage = selectId;
                campaign.GetStageInfo().CurrentWave = 0;
                campaign.selectedArtifacts = artifacts;
                Take(ItemClass.Currency, CurrencyId.Energy, CampaignEnergyCost);
                UpdateQuestValue(playerQuest, QuestValueType.StartStageBattle, 1);
                break;
            default:
                return taken;
        }

        foreach (var id in artifacts)
            Take(ItemClass.Artifact, id, 1);
        return taken;
    }
}
