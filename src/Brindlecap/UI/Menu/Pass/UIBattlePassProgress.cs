/*
 * Works out which pass tier to show from the player's points and claimed rewards, and writes it to
 * the bar. LoadUI runs when the component is enabled, when SetLockState opens it and after a claim
 * in UIBattlePass. It sets the countdown and the offer button, then leaves the tier to
 * SetBattlePassProgress.
 */
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>The pass tier that the player is on, and the points towards it.</summary>
public sealed partial class UIBattlePassProgress : Component
{
    const string seasonEnd = "Ends in: ";

    Node? activeBattlePass;
    Slider progress = null!;
    Label levelPass = null!;
    Label collectedMine = null!;
    Label timeEnd = null!;
    Node notice = null!;

    public void SetLockState(bool unlocked)
    {
        Node.SetActive(unlocked);
        if (unlocked)
            LoadUI();
    }

    public void LoadUI()
    {
        var (now, pass) = (GameManager.Instance.GetCurrentUTC(), Player.Profile.battlePassData);
        timeEnd.Text = seasonEnd + OrrinUtils.TimeLeft(DataUtils.GetLastDateOfMonth(now) - now);
        activeBattlePass?.SetActive(!pass.isVip);
        SetBattlePassProgress(pass);
    }

    public void SetBattlePassProgress(BattlePassData pass)
    {
        var tiers = DataCenter.Instance.GetDatas<BattlePass>();
        var (reached, points) = (0, pass.battlePassMine);
        // Each tier's requireNumber is its own cost here, not a total. With tiers of 10, 20 and 30
        // and 35 points, two tiers are reached and 5 points are left over.
        while (reached < tiers.Length && points >= tiers[reached].requireNumber)
            points -= tiers[reached++].requireNumber;

        // The bar rests on the last tier reached for as long as there is something to claim.
        var canClaim = Enumerable.Range(0, reached)
            .Any(id => !pass.normalIds.Contains(id) || (pass.isVip && !pass.battlePassIds.Contains(id)));
        // In that example, with a reward unclaimed, the bar shows tier 2 as 20/20; with all
        // claimed it shows tier 3 as 5/30. Past the last tier it stays full on that tier. canClaim
        // needs at least one tier reached, so it cannot push the index below 0.
        var isFull = canClaim || reached == tiers.Length;
        var tier = isFull ? reached - 1 : reached;
        var required = tiers[tier].requireNumber;
        levelPass.Text = $"{tier + 1}";
        collectedMine.Text = $"{(isFull ? required : points)}/{required}";
        progress.Value = isFull ? 1 : (float)points / required;
        notice.SetActive(canClaim);
    }

    public void OnPassButtonClick() => UIManager.Instance.OnOpenUIView?.Invoke(nameof(ViewBattlePassPopup), true);

    protected override void OnEnabled() => LoadUI();
}
