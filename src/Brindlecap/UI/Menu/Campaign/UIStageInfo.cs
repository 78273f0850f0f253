/*
 * Shows one campaign stage with its units, rewards, difficulty and energy price, and hands it on
 * when the player starts the fight. OnOpen takes the stage, runs LoadUI and only then activates
 * the node. LoadUI reads the chapter data and ends in LoadHardMode, which fills the rewards and
 * the button. These steps share stageInfo, so its id and item packs have to be in place before the
 * rewards load.
 */
using Brindlecap.Data;
using Brindlecap.Game;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>The panel of the selected stage: what it holds, what it pays, and the button that starts it.</summary>
public sealed partial class UIStageInfo : Component
{
    UITutorialChecker tutorialChecker = null!;
    Label stageName = null!;
    Label hardModeName = null!;
    Label totalWaveText = null!;
    Label unlockCardText = null!;
    UIItemPack[] uICardBasics = [];
    UIItemReward[] uIItemRewards = [];
    Node rewardRow = null!;
    Button fightButton = null!;
    Label fightButtonText = null!;
    Label completeButtonText = null!;
    Label costText = null!;
    Greyscale fightButtonEffect = null!;
    Node infoMode = null!;
    StageInfo stageInfo = new() { parentId = -1, id = -1 };

    /// <summary>The first chapter has no harder modes.</summary>
    int ShownMode => stageInfo.parentId == 0 ? 0 : stageInfo.hardMode;

    /// <summary>
    /// LoadUI takes the id from Hub.SelectedId, not from the stage passed in, so the caller sets
    /// that first. The node is activated after the load because CheckTutorial, run on enabling,
    /// reads the Interactable flag that LoadButtonChallenge sets.
    /// </summary>
    public void OnOpen(StageInfo stage)
    {
        stageInfo = stage;
        LoadUI();
        infoMode.SetActive(false);
        Node.SetActive(true);
        Hub.SelectStage = new(stageInfo.parentId, stageInfo.id);
    }

    public void LoadUI()
    {
        stageInfo.id = Hub.SelectedId;
        var chapter = DataCenter.Instance.GetData<ChapterData>(stageInfo.parentId);
        var stage = chapter.StageDatas[stageInfo.id];
        stageInfo.itemPacks = stage.itemPacks;
        // Both indexes count from 0 and are shown from 1, so parentId 0 with id 2 reads 1-3.
        stageName.Text = $"<color=#FFD23A>{stageInfo.parentId + 1}-{stageInfo.id + 1}</color>"
            + chapter.GetDisplayName(Player.Language);
        totalWaveText.Text = $"{stage.normalModeDatas.Length} Waves";
        LoadUnlockCards(stage.unlockCards);
        LoadHardMode();
    }

    public void LoadUnlockCards(int[] cardIds)
    {
        // The block to switch is found through the first tile, so at least one tile must exist
        // even when cardIds is empty.
        uICardBasics[0].Node.Parent!.Parent!.SetActive(cardIds.Length > 0);
        rewardRow.Height = cardIds.Length > 0 ? CardHeight : RewardHeight;
        unlockCardText.Text = stageInfo.hardMode != 0 ? "Unlocked Units" : "Units to be unlock";
        uICardBasics.Fill(cardIds, LoadUICard);
    }

    public void LoadUICard(UIItemPack tile, int cardId)
    {
        tile.Load(new ItemPackData(ItemClass.Card, Rarity.Common, cardId, 0));
        // This tests the raw hardMode, not ShownMode, so an unlocked first-chapter stage with
        // hardMode 1 shows its units in colour although its difficulty reads Normal.
        tile.SetGreyScale(!stageInfo.unlock || stageInfo.hardMode <= 0);
    }

    public void LoadHardMode()
    {
        hardModeName.Text = GetHardMode(ShownMode);
        LoadRewards();
        LoadButtonChallenge();
    }

    public static string GetHardMode(int mode) => (HardMode)mode switch
    {
        HardMode.Hard => "Difficulty: <color=#0DAAFF> Hard </color>",
        HardMode.Insane => "Difficulty: <color=#FF2D2D> Insane </color>",
        _ => "Difficulty: <color=#EFC121>Normal</color>",
    };

    public void LoadRewards() => uIItemRewards.Fill(stageInfo.itemPacks, (tile, pack) =>
        tile.Load(GameHelpers.GetRewardCampaignByHardMode(
            (HardMode)ShownMode, pack.itemClass, pack.itemId, pack.number, pack.itemRarity)));

    public void LoadButtonChallenge()
    {
        // A stage at its limit reads COMPLETED even if it is also locked. A playable stage without
        // enough energy keeps FIGHT and its price, but the price turns red and the button is
        // greyed.
        var isPlayable = stageInfo is { isLimit: false, unlock: true };
        var canFight = isPlayable && Player.CanPay(CurrencyId.Energy, GameHelpers.CampaignEnergyCost);
        completeButtonText.Text = isPlayable ? "" : stageInfo.isLimit ? "COMPLETED" : "LOCKED";
        fightButtonText.Text = isPlayable ? "FIGHT" : "";
        costText.Text = isPlayable ? TextPopupHelper.energyIcon + GameHelpers.CampaignEnergyCost : "";
        costText.Color = canFight ? Color.White : Hub.darkRedColor;
        fightButton.Interactable = canFight;
        fightButtonEffect.Enabled = !canFight;
    }

    public void OnFight()
    {
        if (SceneController.IsOnBattle)
            return;
        Hub.OnClickBattle?.Invoke(stageInfo);
        OnTutorialClick();
    }

    public void OnTutorialClick() => UITutorial.Advance();

    public void OnClickInfoMode() => infoMode.SetActive(!infoMode.ActiveSelf);

    public void OnClose()
    {
        infoMode.SetActive(false);
        Node.SetActive(false);
    }

    public void CheckTutorial()
    {
        // Any count but 2 picks ThirdBattle2 here; the test below lets only 2 and 3 through.
        var step = Player.StageCount == 2 ? TutorialCheckType.SecondBattle2 : TutorialCheckType.ThirdBattle2;

        // The hand blocks everything else, so on a button that cannot be pressed it would trap the player.
        if (fightButton.Interactable && Player.StageCount is 2 or 3)
            tutorialChecker.PointAt(step, fightButton);
    }

    protected override void OnEnabled() => CheckTutorial();
}
