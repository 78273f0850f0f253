using Brindlecap.Battle;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>
/// A pair of reroll buttons of which one is shown: pay a ticket, or watch an advertisement. Its holder acts on the
/// clicks.
/// </summary>
public partial class UIRerollButton : Component
{
    /// <summary>After this many paid rerolls the advertisement is offered even to a player with tickets.</summary>
    const int PaidRerollsBeforeAd = 3;

    public Button watchAdObject = null!;
    public Button rerollObject = null!;
    protected Greyscale rerollGreyScale = null!;
    protected Label rerollRemain = null!;
    protected Label watchadReroll = null!;
    protected UIRewardAdButton uIRewardAdButton = null!;

    /// <summary>Advertisements already watched for this kind of reroll.</summary>
    public int countWatchAd { get; set; }

    /// <summary>Paid rerolls made so far.</summary>
    public int countReroll { get; set; }

    /// <summary>The player's tickets.</summary>
    public int remainReroll { get; set; }

    /// <summary>Shows the right button for the counts.</summary>
    public virtual void LoadUI() => Internal_LoadUI();

    protected virtual void Internal_EStart() { }

    protected virtual void Internal_Destroy() { }

    protected virtual void Internal_Enable() { }

    protected virtual void Internal_LoadUI() { }

    protected override void OnEnabled() => Internal_Enable();

    protected override void OnDestroyed() => Internal_Destroy();

    /// <summary>Shows the advertisement reroll when it is due and the paid one otherwise. Returns whether it was due.</summary>
    protected bool LoadAdOrPaidReroll()
    {
        var offersAd = countWatchAd <= 0
            && (remainReroll <= 0 || countReroll >= PaidRerollsBeforeAd)
            && GameManager.Instance.CanWatchAd;
        watchAdObject.Node.Parent!.SetActive(offersAd);
        rerollObject.Node.Parent!.SetActive(!offersAd);
        uIRewardAdButton.SetButton(offersAd);
        watchadReroll.Text = RewardAds.HaveAdToken ? $"{TextPopupHelper.skipwatchADIcon}1" : RewardAds.WatchCaption;

        var price = BattleHelper.GetMinusReroll(countReroll);
        SetPaidReroll($"{TextPopupHelper.rerollIcon}{price}", !offersAd && remainReroll >= price);
        return offersAd;
    }

    protected void SetPaidReroll(string price, bool usable)
    {
        rerollRemain.Text = price;
        rerollObject.Interactable = usable;
        rerollGreyScale.Enabled = !usable;
    }
}
