/*
 * Shows one tier of the battle pass and lets the player claim its free and VIP rewards. Load binds
 * the row to a tier, and CheckReward derives the buttons, check marks and locks from the player's
 * pass data. A claim goes through OnClaim to GameManager, and both outcomes pass through EndClaim,
 * which unlocks the row and runs CheckReward again. On success the reward is also presented and
 * the pass views are refreshed.
 */
using Brindlecap.Data;
using Brindlecap.Game;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>A tier of the pass, with the points that it and all tiers before it take together.</summary>
public record struct BattlePassReward(int id, int requireNumber);

/// <summary>One tier of the battle pass: its free and its VIP reward, each with a claim button.</summary>
public partial class UIBattlePass : ListCell
{
    Label level = null!;
    Node lockPanel = null!;
    UIItemReward normalReward = null!;
    UIItemReward vipReward = null!;
    Button freeClaim = null!;
    Button vipClaim = null!;
    Button openBattlePassPopup = null!;
    Node freeClaimed = null!;
    Node vipClaimed = null!;
    Node vipLock = null!;
    BattlePassReward battlePassReward;
    UIBattlePassProgress uIBattlePassProgress = null!;
    /// <summary>
    /// Shared by the free and the VIP button, so a row has one claim under way at a time.
    /// </summary>
    bool isClicked;

    public void Load(UIBattlePassProgress progress, BattlePassReward reward)
    {
        uIBattlePassProgress = progress;
        battlePassReward = reward;
        // Clears what an earlier tier may have left when the same row is loaded again.
        isClicked = false;
        var tier = DataCenter.Instance.GetData<BattlePass>(reward.id);
        level.Text = $"{reward.id + 1}";
        normalReward.Load(GameHelpers.GetBattlePassReward(tier.itemPack, Player.Profile.Level));
        vipReward.Load(GameHelpers.GetBattlePassReward(tier.itemPackVip, Player.Profile.Level));
        CheckReward();
    }

    public void CheckReward()
    {
        var pass = Player.Profile.battlePassData;
        // requireNumber is a running total here: if the first two tiers take 10 and 20 points, the
        // second row holds 30 and opens at 30 points.
        var reached = pass.battlePassMine >= battlePassReward.requireNumber;
        Offer(freeClaim, freeClaimed, reached, pass.normalIds);
        Offer(vipClaim, vipClaimed, reached && pass.isVip, pass.battlePassIds);
        vipLock.SetActive(!pass.isVip);
        openBattlePassPopup.SetActive(!pass.isVip);
        lockPanel.SetActive(!reached);

        // A claim button shows only while its reward is due and unclaimed. The check mark depends
        // on the claimed list alone, so it stays whatever isDue says.
        void Offer(Button claim, Node claimedMark, bool isDue, List<int> claimedTiers)
        {
            var isClaimed = claimedTiers.Contains(battlePassReward.id);
            claim.SetActive(claim.Interactable = isDue && !isClaimed);
            claimedMark.SetActive(isClaimed);
        }
    }

    public void OnFreeClaim()
    {
        freeClaim.Interactable = false;
        OnClaim(false);
    }

    public void OnVipClaim()
    {
        vipClaim.Interactable = false;
        OnClaim(true);
    }

    public void OnClaim(bool isVip)
    {
        if (isClicked)
            return;
        isClicked = true;
        Hub.ActivateWaitingPanel(true);
        GameManager.Instance.ClaimBattlePass(isVip, battlePassReward.id, OnClaimed, message =>
        {
            EndClaim();
            Hub.OpenHintPanel(message);
        });
    }

    public void OnOpenBattlePassPopup() => Hub.OnOpenUIView?.Invoke(nameof(ViewBattlePassPopup), true);

    void EndClaim()
    {
        isClicked = false;
        Hub.ActivateWaitingPanel(false);
        // Brings the button back after a failed claim, because the tier is then still missing from
        // the claimed list.
        CheckReward();
    }

    void OnClaimed(ItemPackData pack)
    {
        EndClaim();
        // Currency flies out from this row and other items open the reward view; a chest gets
        // neither here.
        if (pack.itemClass == ItemClass.Currency)
            Hub.OnCollectedItemMain?.Invoke([pack], Node, true, Ease.InBack, null);
        else if (pack.itemClass != ItemClass.Chest)
            Hub.OnOpenUIViewData?.Invoke(nameof(ViewReward), true, [pack]);
        uIBattlePassProgress.LoadUI();
        Hub.OnReloadUIView?.Invoke(nameof(ViewBattlePass));
    }
}
