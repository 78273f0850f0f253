/*
 * Takes the player's answer to a lost wave. Initialize must run first, because it stores the wave
 * view and the resting position that Close restores; LoadUI then fills the labels, slides the
 * panel in and starts the countdown. The three button callbacks pass through Answer, which drops a
 * press while an earlier one is being handled. A revive changes the battle state, saves that it
 * was used and closes both this panel and the wave view, while a refusal leads to the stage
 * result.
 */
using Brindlecap.Battle;
using Brindlecap.Data;
using Brindlecap.Platform;

namespace Brindlecap.UI;

/// <summary>The offer to replay a lost wave with extra meat, for diamonds or an advertisement.</summary>
public sealed partial class UILosePanel : Component
{
    const int RevivePrice = 5;
    const int CountdownSeconds = 5;
    const float ShownY = -233;

    Node rect = null!;
    Label meatBonus = null!;
    Label reviveCost = null!;
    Label countdownTime = null!;
    Label watchAdButtonText = null!;
    Button reviveDiamondButton = null!;
    Greyscale greyScaleDiamondButton = null!;
    Button closeButton = null!;
    UIRewardAdButton uIRewardAdButton = null!;

    Vector2 cacheRect;
    ViewWaveResult viewWaveResult = null!;
    Tween? countdown;
    bool isClicked;

    public void Initialize(ViewWaveResult view)
    {
        viewWaveResult = view;
        cacheRect = rect.LocalPosition;
    }

    /// <summary>Slides the offer in. It can be turned down only after a countdown.</summary>
    public void LoadUI()
    {
        isClicked = false;
        SetRejectable(false);
        meatBonus.Text = $"+{DataCenter.Instance.gameConfig.reviveWaveExtraMeat}{TextPopupHelper.meatIcon}";
        reviveCost.Text = $"{TextPopupHelper.diamondIcon}{RevivePrice}";
        countdownTime.Text = $"{CountdownSeconds}";
        LoadReviveButton();
        // The field holds the slide first and then the count that StartCountdown puts in its
        // place, so Close can kill whichever is running.
        countdown = rect.SlideYTo(ShownY, 0.1f).Then(StartCountdown);
    }

    public void LoadReviveButton()
    {
        var enough = Player.Balance(CurrencyId.Diamond) >= RevivePrice;
        if (enough)
            UIManager.Instance.SetTextWhite(reviveCost);
        else
            UIManager.Instance.SetTexRed(reviveCost, false);
        reviveDiamondButton.Interactable = enough;
        greyScaleDiamondButton.Enabled = !enough;
        watchAdButtonText.Text = RewardAds.Caption;
        uIRewardAdButton.SetButton(true);
    }

    public void OrrinCallback_ReviveByDiamond() => Answer(() => OnRevive(BattleStateController.reStartWaveState));

    /// <summary>
    /// The ended callback clears isClicked, so the buttons respond again after an advertisement
    /// that brought no revive.
    /// </summary>
    public void OrrinCallback_ReviveByAd() => Answer(() => RewardAds.Show(
        "battle_revive", () => OnRevive(BattleStateController.freeReStartWaveState), ended: () => isClicked = false));

    public void OrrinCallback_RejectRevive() => Answer(() =>
    {
        Close();
        viewWaveResult.OpenViewStageResult();
    });

    public void Close()
    {
        countdown?.Kill();
        rect.LocalPosition = cacheRect;
    }

    /// <summary>
    /// Linear easing over as many seconds as there are numbers makes the text fall by one a second,
    /// from 5 to 0.
    /// </summary>
    void StartCountdown() =>
        countdown = countdownTime.Count(CountdownSeconds, 0, CountdownSeconds).Eased(Ease.Linear)
            .Then(() => SetRejectable(true));

    void Answer(Action answer)
    {
        if (isClicked)
            return;
        isClicked = true;
        answer();
    }

    /// <param name="replay">The state that replays the wave: the one that takes the diamonds, or the one that does not.</param>
    void OnRevive(BattleState replay)
    {
        BattleEventManager.ChangeStateBattle?.Invoke(replay);
        // The key includes the game mode. ViewCampaignWaveResult loads the same key when it opens
        // and skips the offer if it finds true.
        App.Get<ISaveStore>().Save(BattleHelper.openRevive + viewWaveResult.BattleView.GamePlay.gameMode, true);
        Close();
        viewWaveResult.Close();
    }

    void SetRejectable(bool rejectable)
    {
        closeButton.SetActive(rejectable);
        countdownTime.SetActive(!rejectable);
    }
}
