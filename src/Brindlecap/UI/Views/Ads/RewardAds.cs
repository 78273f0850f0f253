using Brindlecap.Battle;
using Brindlecap.Data;
using Brindlecap.Game;
using Brindlecap.Platform;

namespace Brindlecap.UI;

/// <summary>What all offers of a rewarded advertisement have in common.</summary>
public static class RewardAds
{
    /// <summary>Whether the player holds a skip-ad ticket, which is spent in place of an advertisement.</summary>
    public static bool HaveAdToken => Player.Balance(CurrencyId.SkipAdTicket) > 0;

    public static string WatchCaption => $"{TextPopupHelper.watchADIcon}Watch Ad";

    /// <summary>The caption of a button that starts an advertisement or spends a ticket.</summary>
    public static string Caption => HaveAdToken ? $"Skip Ad {TextPopupHelper.skipwatchADIcon}1" : WatchCaption;

    /// <summary>Makes a button follow the availability of advertisements.</summary>
    public static Button ForAdvert(this Button button, out UIRewardAdButton availability) =>
        button.Greyable(out _).With(availability = new UIRewardAdButton());

    /// <summary>
    /// Shows an advertisement. <paramref name="ended"/> runs when it closes, after any grant, or when it fails, which the
    /// player is told of.
    /// </summary>
    public static void Show(string placement, Action granted, Action ended) =>
        GameManager.Instance.ShowRewardAd(placement, granted, ended, message =>
        {
            ended();
            UIManager.Instance.OpenHintPanel(message);
        });

    /// <summary>Goes on to a battle advertisement; before the first of the day, by way of the skip-ad offer.</summary>
    public static void OfferSkipAdThen(Action watchAd)
    {
        if (HaveAdToken || !GameManager.Instance.IsDisplayBattleRewardAd)
        {
            watchAd();
            return;
        }

        GameManager.Instance.IsDisplayBattleRewardAd = false;
        App.Get<ISaveStore>().Save(SaveKeys.IsDisplayBattleRewardAd, false);
        BattleEventManager.OnClickWatchAd?.Invoke(watchAd);
    }
}
