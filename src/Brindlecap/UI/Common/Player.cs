/*
 * Reads the player's state for the screens by asking GameManager afresh on each access, so nothing
 * is stored here and two reads may differ. The derived members build on the plain ones: Experience
 * combines the profile, the campaign stages and the experience balance, and CanPay weighs a price
 * against Balance.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>What the screens keep asking about the player.</summary>
public static class Player
{
    public static PlayerProfile Profile => GameManager.Instance.GetPlayerData<PlayerProfile>();
    public static PlayerInventory Inventory => GameManager.Instance.GetPlayerData<PlayerInventory>();
    public static PlayerDeck Deck => GameManager.Instance.GetPlayerData<PlayerDeck>();
    public static PlayerQuest Quests => GameManager.Instance.GetPlayerData<PlayerQuest>();
    public static PlayerBattle Battle => GameManager.Instance.GetPlayerData<PlayerBattle>();

    public static int Language => GameManager.Instance.GetUserLanguageId;

    /// <summary>The campaign stages reached, which is what <see cref="Unlocks"/> counts.</summary>
    public static int StageCount => Battle.campaignModeData.stageInfos.Count;

    public static bool CanTakeArtifacts => StageCount >= Unlocks.Artifacts && Inventory.ArtifactHave();

    /// <summary>The experience gained within the present level, and all that the level takes.</summary>
    public static (int Gained, int Needed) Experience
    {
        get
        {
            // Both thresholds are totals on the same scale as the balance, so taking off the lower
            // one leaves the progress within the level: with low 100, high 250 and a balance of
            // 180 the result is (80, 150).
            GameHelpers.GetNextRequiredLevel(Profile.Level - 1, StageCount - 1, out var low);
            GameHelpers.GetNextRequiredLevel(Profile.Level, StageCount - 1, out var high);
            return (Balance(CurrencyId.Experience) - low, high - low);
        }
    }

    public static int Balance(int currencyId) => Inventory.GetCurrencyValue(currencyId);

    public static bool CanPay(int currencyId, int price) => GameHelpers.HaveAffordCurrency(price, Balance(currencyId));

    public static bool HasDone(TutorialCheckType step) => GameManager.Instance.IsCompletedTutorial(step);
}
