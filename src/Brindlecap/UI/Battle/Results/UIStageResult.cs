/*
 * Runs the result panel from its reveal to the exit from the battle. OnInitialize must come before
 * the panel is enabled; each enabling then loads the run's numbers, writes the labels and starts
 * OpeningStageResult, which shows progress, rewards after a win, and last the claim buttons. A
 * press goes through BeginClaim and Claim to the subclass's OnClaim. GrantClaim raises the reward
 * event and sends the gold flying, and the end of that flight quits the battle. Two flags guard
 * this path: isClicked for the buttons and hasClaimed for the reward.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>
/// The panel of a stage's result. Each time it is shown it reveals the run's progress and rewards step by step, then takes one
/// claim and leaves the battle. A subclass for each mode says what there is to show and to claim.
/// </summary>
public partial class UIStageResult : Component
{
    const int WavesForAdClaim = 10;
    const float TileInterval = 0.2f;

    protected Button normalClaim = null!;
    /// <summary>
    /// A float, so that ClearedShare divides without truncation: 7 waves of 20 give 0.35, where
    /// integers would give 0.
    /// </summary>
    protected float totalWave;
    protected int currentWave;
    protected int lastMaxWave;
    protected int endReward;
    protected int extraEndReward;
    protected string displayName = "";
    protected string stageComparison = "You beat {0}% players";

    Node blockObject = null!;
    Label stageName = null!;
    Label stageProgress = null!;
    Node stageProgressParent = null!;
    Image fillBar = null!;
    Label stageComparisonDes = null!;
    Image splitLine1 = null!;
    Image splitLine2 = null!;
    Node buttonGroup = null!;
    Button adClaim = null!;
    Label rewardGold = null!;
    Label adRewardGold = null!;
    Label watchAdButtonText = null!;
    Node newBestIcon = null!;
    UIItemPack uiReward = null!;
    UIRewardAdButton uIRewardAdButton = null!;

    UIElementCache<UIItemPack> uiRewards = null!;
    ViewStageResult viewStageResult = null!;
    Tween? adPulse;
    /// <summary>
    /// True while a claim is being handled. The end of an advertisement sets it back to hasClaimed,
    /// which frees the buttons only if nothing was claimed.
    /// </summary>
    bool isClicked;
    /// <summary>
    /// Stays true until the panel is next enabled, so one showing pays out once.
    /// </summary>
    bool hasClaimed;
    bool isInitiated;
    bool isWin;

    protected GamePlay GamePlay => viewStageResult.BattleView.GamePlay;

    bool OffersAdClaim => currentWave >= WavesForAdClaim;

    /// <summary>
    /// Without the check, a total of zero would give infinity or NaN as the bar's fill.
    /// </summary>
    float ClearedShare => totalWave > 0 ? currentWave / totalWave : 0;

    Node TileGroup => uiReward.Node.Parent!;

    public void OnInitialize(ViewStageResult view)
    {
        viewStageResult = view;
        normalClaim.Clicked += NormalClaim;
        adClaim.Clicked += AdClaim;
        uiRewards = new UIElementCache<UIItemPack>(uiReward, 4);
        isInitiated = true;
    }

    public void OnDeinitialize()
    {
        normalClaim.Clicked -= NormalClaim;
        adClaim.Clicked -= AdClaim;
        adPulse?.Kill();
    }

    /// <summary>Puts away everything that the opening sequence reveals.</summary>
    public void Close()
    {
        // Prepares the next reveal: Grow scales parts up to 1, so the name and both lines must
        // start from 0. The parts in the second list keep their scale and are only switched off.
        SetStageFill(0);
        foreach (var part in (Component[])[stageName, splitLine1, splitLine2])
            part.Scaled(0).Hidden();
        Node[] later =
            [stageProgressParent, stageComparisonDes.Node, splitLine1.Node.Parent!, buttonGroup, newBestIcon, TileGroup];
        foreach (var part in later)
            part.SetActive(false);
        blockObject.SetActive(true);
    }

    public void SetStageFill(float value) => fillBar.FillAmount = value;

    public void NormalClaim()
    {
        if (!BeginClaim())
            return;
        // Stays off until OnEnabled turns it on again.
        normalClaim.Interactable = false;
        Claim(doubleReward: false, normalClaim);
    }

    public void AdClaim()
    {
        if (!BeginClaim())
            return;
        uIRewardAdButton.SetButton(false);
        // The reward and the end of the advertisement may come in either order. If the reward is
        // first, hasClaimed keeps isClicked true; if the end is first, the reward still gets
        // through, because Claim checks only hasClaimed.
        RewardAds.Show("end_battle_extra_reward", () => Claim(doubleReward: true, adClaim), ended: () => isClicked = hasClaimed);
    }

    /// <summary>Flies the claimed gold to its counter; when it has landed, the battle is left.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task PlayFloatingText(ItemPackData pack, Node source)
    {
        await Wait.Seconds(0.2, Lifetime);
        // The exit depends on a subscriber of this event running the completion, which is
        // OrrinCallback_QuitBattle. UIBattleView is such a subscriber.
        BattleEventManager.OnCollectedItem?.Invoke(pack, source, true, Ease.InBack, OrrinCallback_QuitBattle);
        await Wait.Seconds(0.6, Lifetime);
        CounterPopup.Gain(pack, source, this);
    }

    public void OrrinCallback_QuitBattle()
    {
        // Leave is either handed to the interstitial as its callback or run at once, so both ways
        // close the view before the battle scene is quit.
        if (GameManager.Instance.DisplayInterstitialAd())
            GameManager.Instance.ShowInterstitialAd("end_battle", Leave);
        else
            Leave();

        void Leave()
        {
            viewStageResult.Close();
            SceneController.Instance.OnBattleQuit();
        }
    }

    /// <summary>Sets the name, the wave counts and the gold from the record of the run.</summary>
    protected virtual void LoadData() { }

    /// <summary>Reveals the rewards of a won battle.</summary>
    protected virtual Task LoadResult() => Task.CompletedTask;

    protected virtual void OpeningButtonGroup()
    {
        buttonGroup.SetActive(true);
        normalClaim.Node.PunchScale(new Vector2(0.1f), 0.2f, vibrato: 5).Eased(Ease.InOutElastic);
        // The pulse loops until BeginClaim or OnDeinitialize kills it.
        if (OffersAdClaim)
            adPulse = adClaim.Node.PunchScale(new Vector2(0.05f), 0.5f, vibrato: 2).Eased(Ease.InOutElastic).Looping();
    }

    protected virtual void OnClaim(bool doubleReward, Node claimButton) { }

    protected override void OnEnabled()
    {
        // Before OnInitialize there is no view to read the run from and no tile cache to clear.
        if (!isInitiated)
            return;
        uiRewards.HideAll();
        // Must come before the label texts and OffersAdClaim, which read the fields that a
        // subclass sets here.
        LoadData();
        // Set before GetRandomBeat and the opening sequence, which both branch on it.
        isWin = GamePlay.battleData.BattleResult.Result == BattleResult.Won;
        isClicked = false;
        hasClaimed = false;
        normalClaim.Interactable = true;

        stageName.Text = displayName;
        stageProgress.Text = $"{currentWave}/{totalWave:0}";
        stageComparisonDes.Text = string.Format(stageComparison, GetRandomBeat());
        rewardGold.Text = TextPopupHelper.goldIcon + OrrinUtils.ConvertIntToString(endReward);
        adRewardGold.Text = $"+{TextPopupHelper.goldIcon}{OrrinUtils.ConvertIntToString(extraEndReward)}";
        watchAdButtonText.Text = RewardAds.Caption;
        adClaim.SetActive(OffersAdClaim);
        uIRewardAdButton.SetButton(OffersAdClaim);
        OpeningStageResult().Forget();
    }

    /// <summary>Shows a tile for each pack, one after the other.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected async Task RevealRewards(IEnumerable<ItemPackData> packs)
    {
        TileGroup.SetActive(true);
        // The view is checked before each pack, so closing it ends the reveal at the next tile.
        // Each tile finishes growing before the next starts: three packs take about 0.6 seconds.
        foreach (var (i, pack) in packs.TakeWhile(_ => viewStageResult.IsOpen).Index())
        {
            uiRewards[i].Load(pack);
            await uiRewards[i].Scaled(0).Node.ScaleTo(1, TileInterval).Eased(Ease.OutBack);
        }
    }

    /// <summary>Has the game mode grant the rewards of the run, and shows its gold arriving.</summary>
    protected void GrantClaim(bool doubleReward, Node claimButton)
    {
        BattleEventManager.OnReceivedEndBattleReward?.Invoke(doubleReward);
        // With an endReward of 100 and an extraEndReward of 50, a plain claim flies 100 and an
        // advertisement claim 150. The advertisement button's label shows only the extra 50.
        var gold = endReward + (doubleReward ? extraEndReward : 0);
        PlayFloatingText(ItemPackData.OfCurrency(CurrencyId.Gold, gold), claimButton).Forget();
    }

    bool BeginClaim()
    {
        if (isClicked)
            return false;
        isClicked = true;
        adPulse?.Kill();
        return true;
    }

    void Claim(bool doubleReward, Button button)
    {
        if (hasClaimed)
            return;
        // Both flags are set before OnClaim, so nothing it triggers can start a second claim.
        isClicked = hasClaimed = true;
        OnClaim(doubleReward, button.Node);
    }

    /// <summary>
    /// The percentage is drawn at random, not worked out from other players' results. After a loss
    /// the share of cleared waves picks the range: 8 of 10 waves draws from 70 to 95, while exactly
    /// 0.75 falls into the 30 to 70 range because the comparisons are strict.
    /// </summary>
    int GetRandomBeat() => isWin ? Rng.Range(90, 100) : ClearedShare switch
    {
        > 0.75f => Rng.Range(70, 95),
        > 0.4f => Rng.Range(30, 70),
        _ => Rng.Range(10, 30),
    };

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task OpeningStageResult()
    {
        blockObject.SetActive(true);
        await OpeningStageInfo();
        // A lost battle skips the reward heading and tiles and goes straight to the buttons.
        if (isWin)
        {
            await Wait.Seconds(0.2, Lifetime);
            // Close switched this row off, so it has to be active before the lines inside it can
            // be seen growing.
            splitLine1.Node.Parent!.SetActive(true);
            await Task.WhenAll(Grow(splitLine1, 0.3f, Ease.Linear), Grow(splitLine2, 0.3f, Ease.Linear));
            await LoadResult();
        }

        await Wait.Seconds(0.2, Lifetime);
        OpeningButtonGroup();
        // Taps reach the claim buttons only from here on, once the whole reveal has run.
        blockObject.SetActive(false);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task OpeningStageInfo()
    {
        SetStageFill(0);
        await Grow(stageName, 0.1f, Ease.InOutCubic);
        await Wait.Seconds(0.1, Lifetime);
        await Pop(stageProgressParent, 0.5f, vibrato: 1);
        await Wait.Seconds(0.1, Lifetime);
        // The bar grows to the cleared share: 15 waves of 20 stop it at 0.75.
        await Tween.Run(this, 0.5f, progress => SetStageFill(progress * ClearedShare)).Eased(Ease.Linear);
        // Equalling lastMaxWave shows no badge; the run has to pass it.
        if (lastMaxWave < currentWave)
            await Pop(newBestIcon, 0.3f, vibrato: 3);
        stageComparisonDes.SetActive(true);
    }

    static Task Grow(Component part, float duration, Ease ease)
    {
        part.SetActive(true);
        return part.Node.ScaleTo(1, duration).Eased(ease).AsTask();
    }

    /// <summary>
    /// A punch swings around the node's present scale and comes back to it, so unlike Grow this
    /// needs no start from 0.
    /// </summary>
    static Tween Pop(Node part, float duration, int vibrato)
    {
        part.SetActive(true);
        return part.PunchScale(new Vector2(0.5f), duration, vibrato).Eased(Ease.OutBack);
    }
}
