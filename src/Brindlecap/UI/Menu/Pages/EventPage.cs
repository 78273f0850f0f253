/*
 * Shows the daily challenge and opens the mode detail panel when UIManager raises
 * OnOpenGameModeDetail. The tab's badge is worked out at initialisation and on each reload of
 * data.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The page of the event modes.</summary>
public sealed class EventPage : MenuPage
{
    UIGameModeDetail uIGameModeDetail = null!;

    public static EventPage Create(Node notice)
    {
        var page = new EventPage { notice = notice };
        return page.On(Kit.Backdrop(
            Kit.Ribbon("Events", Accent.Purple).At(Anchor.Top, 0, -TopBarHeight - 56),
            UIDailyChallengeEvent.Create().At(Anchor.Top, 0, -TopBarHeight - 250),
            UIGameModeDetail.Create().As(out page.uIGameModeDetail)).Named("EventPage"));
    }

    public override void OnInitialize(IPageHolder holder)
    {
        base.OnInitialize(holder);
        UIManager.Instance.OnOpenGameModeDetail += OnOpenGameModeDetail;
        Initialized = true;
        CheckPageNotice();
    }

    public override void OnDeinitialize() => UIManager.Instance.OnOpenGameModeDetail -= OnOpenGameModeDetail;

    public override void OnReLoadData() => CheckPageNotice();

    /// <summary>
    /// The stage condition covers both patterns, since "or" joins them inside the "is". Once events
    /// are unlocked, a result of (0, 3) or (2, 0) shows the badge and (1, 1) does not.
    /// </summary>
    public void CheckPageNotice() =>
        SetNotice(Player.StageCount >= Unlocks.Events && Player.Battle.dailyChallengeModeData.resultPlay is (0, _) or (_, 0));

    void OnOpenGameModeDetail(GameMode mode)
    {
        uIGameModeDetail.SetActive(true);
        uIGameModeDetail.SetDescription(mode);
    }
}
