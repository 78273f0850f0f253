/*
 * Shows the rewards gathered since the last claim and lets the player take them, either normally
 * or through a quick claim tied to an advert. LoadUI brings the waiting rewards up to date and
 * redraws everything; a timer then refreshes the countdowns each second while the view is open.
 * Both kinds of claim end in OnClaimed, which redraws, sends the items to the counters and plays
 * the gains one by one. The flag isClicked lets one claim run at a time.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>What the heroes have earned while the player was away, with a normal claim and a quick one for an advert.</summary>
public sealed partial class ViewAKFReward : PopupView
{
    const int QuickClaimsPerDay = PlayerAFKReward.QuickClaimsPerDay;

    static readonly TimeSpan ClaimCooldown = TimeSpan.FromMinutes(10);
    static readonly TimeSpan QuickClaimCooldown = TimeSpan.FromMinutes(3);

    UIItemReward uIItemReward = null!;
    Label timeCountdown = null!;
    Slider timeBar = null!;
    Label goldRateText = null!;
    Label expRateText = null!;
    Label watchAdCount = null!;
    Button normalClaim = null!;
    Label normalClaimCooldown = null!;
    Node noticePanel = null!;
    UIRewardAdButton uIRewardAdButton = null!;
    UIElementCache<UIItemReward> uIItemRewards = null!;

    /// <summary>The wait between two quick claims is not saved: it lasts as long as the view.</summary>
    DateTime? lastQuickCollect;

    /// <summary>
    /// True while the quick claim is held back, by the short wait or by the daily limit.
    /// CheckUpdate refreshes the quick claim only while this is set.
    /// </summary>
    bool isCountResetWatchAd;
    bool isClicked;

    static PlayerAFKReward Idle => Game.GetPlayerData<PlayerAFKReward>();

    /// <summary>
    /// The saved time is a tick count and is compared with the game's UTC clock, so it has to be in
    /// UTC as well.
    /// </summary>
    static TimeSpan SinceClaim => Game.GetCurrentUTC() - new DateTime(Idle.lastCollect);

    public void OnClaim()
    {
        if (isClicked)
            return;
        isClicked = true;
        // The flag is released by LoadUI, which OnClaimed calls once the reward is granted.
        Game.ClaimAFKReward(isQuickClaim: false, OnClaimed, null, null);
    }

    public void OnQuickClaim()
    {
        if (isClicked)
            return;
        isClicked = true;
        Hub.ActivateWaitingPanel(true);
        Game.ClaimAFKReward(isQuickClaim: true, OnGranted, OnAdEnded, OnAdFailed);

        void OnGranted(IEnumerable<ItemPackData> packs)
        {
            // Set before OnClaimed, whose redraw reads it to start the three-minute wait.
            lastQuickCollect = Game.GetCurrentUTC();
            OnClaimed(packs);
            Hub.ActivateWaitingPanel(false);
        }

        void OnAdEnded()
        {
            isClicked = false;
            uIRewardAdButton.SetButton(false);
            Hub.ActivateWaitingPanel(false);
        }

        void OnAdFailed(string message)
        {
            OnAdEnded();
            Hub.OpenHintPanel(message);
        }
    }

    protected override void OnInitialize() => uIItemRewards = new(uIItemReward, 2);

    protected override void OnOpen()
    {
        LoadUI();
        RegisterTimeCountdown();
        PauseIdleBattle();
    }

    protected override void OnHotReLoadDataUI() => LoadUI();

    protected override void OnClosed()
    {
        ResumeIdleBattle();
        // Stops the one-second refresh. CutShort also puts a new token source in place, so the
        // next opening can start its own timer.
        UnRegisterTimeCountdown();
        base.OnClosed();
    }

    void LoadUI()
    {
        // Walking the sequence is what brings the waiting rewards up to date.
        _ = GameHelpers.GetAFKReward(Game.GetCurrentUTC(), Player.Profile, Idle).ToList();
        SetTimeCountdown();
        SetClaimCooldown();
        SetQuickClaim();
        LoadRate(Player.Profile.Level);
        // Has to come after the sequence above is walked, or the tiles would show the amounts from
        // before the update.
        LoadRewards(Idle.itemPackDatas);
        isClicked = false;
    }

    void RegisterTimeCountdown() => Wait.Repeat(1, CheckUpdate, Showing).Forget();

    void UnRegisterTimeCountdown() => CutShort();

    void CheckUpdate()
    {
        SetTimeCountdown();
        SetClaimCooldown();
        if (isCountResetWatchAd)
            SetQuickClaim();
    }

    void SetTimeCountdown()
    {
        GameHelpers.GetTimeAccumulation(SinceClaim, Player.Profile.Level, out var gained, out var cap);
        timeCountdown.Text = OrrinUtils.TimeLeft(TimeSpan.FromSeconds(gained)) + (gained >= cap ? " (Limit reached)" : "");
        timeBar.Value = gained / cap;
    }

    void SetClaimCooldown()
    {
        var left = ClaimCooldown - SinceClaim;
        // Four minutes after a claim, six remain and the label counts down; from ten minutes on it
        // reads "Claim". The button also needs something in the waiting list.
        var isDue = left <= TimeSpan.Zero;
        normalClaimCooldown.Text = isDue ? "Claim" : OrrinUtils.TimeLeft(left);
        normalClaim.Interactable = isDue && Idle.itemPackDatas.Count > 0;
    }

    // The countdowns come before the test for an advert: right after one is watched, the next is not loaded yet.
    void SetQuickClaim()
    {
        var left = QuickClaimsPerDay - Idle.countWatchAd;
        // The wait applies only once a quick claim has been used today, so it falls away when the
        // count starts over. Without an earlier quick claim in this view the sum is null, and null
        // > TimeSpan.Zero is false, so nothing is held back. One minute after a claim, two are
        // left.
        var wait = left < QuickClaimsPerDay ? lastQuickCollect + QuickClaimCooldown - Game.GetCurrentUTC() : null;
        isCountResetWatchAd = left <= 0 || wait > TimeSpan.Zero;
        uIRewardAdButton.SetButton(!isCountResetWatchAd);

        if (isCountResetWatchAd)
            SetWatchAdReset(left > 0 ? wait : null);
        else
            watchAdCount.Text = RewardAds.Caption + (RewardAds.HaveAdToken ? "" : $" {left}/{QuickClaimsPerDay}");
    }

    /// <param name="wait">None when today's quick claims are used up.</param>
    void SetWatchAdReset(TimeSpan? wait) =>
        watchAdCount.Text = wait is { } left ? "Next in: " + OrrinUtils.TimeLeft(left) : "Free in: " + ResetTimes.UntilNextDay;

    void LoadRate(int level)
    {
        GameHelpers.GetGoldRateAFKReward(level, out var gold);
        GameHelpers.GetExpRateAFKReward(level, out var experience);
        // The two rates are in different units: gold per minute, experience per hour.
        goldRateText.Text = $"{gold}/m";
        expRateText.Text = $"{experience}/h";
    }

    void LoadRewards(List<ItemPackData> packs)
    {
        // Packs with nothing in them get no tile, and the notice takes their place when none
        // remain.
        var shown = packs.FindAll(pack => pack.number > 0);
        uIItemRewards.Fill(shown, (tile, pack) => tile.Load(pack));
        noticePanel.SetActive(shown.Count == 0);
    }

    void OnClaimed(IEnumerable<ItemPackData> granted)
    {
        // Copied before the redraw brings the waiting rewards up to date, and because the packs
        // are walked twice afterwards.
        var packs = granted.ToList();
        LoadUI();
        FlyToCounters(packs);
        PlayFloatingText(packs).Forget();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task PlayFloatingText(List<ItemPackData> packs)
    {
        foreach (var (i, pack) in packs.Index())
        {
            // Each wait starts after the previous one, so the delays add up: the first three gains
            // appear at about 0.2, 0.5 and 0.9 seconds. Closing the view cancels the waits still
            // to come.
            await Wait.Seconds(0.2f + 0.1f * i, Showing);
            CounterPopup.Gain(pack, this, this);
        }
    }
}
