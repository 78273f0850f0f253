using Brindlecap.Battle;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>
/// The speed button, which also sets the speed of the battle for as long as it is shown. The fast speed is had for one
/// advertisement a battle.
/// </summary>
public sealed partial class UITimeSpeed : Component
{
    const float NormalSpeed = 1.5f;
    const float FastSpeed = 2.5f;

    /// <summary>The looks of the button: fast, normal, and the offer of the advertisement.</summary>
    Image[] timeSpeed = [];

    readonly HitArea hitArea = new();
    Image offerBadge = null!;
    int lockNoticeId;
    float lastTimeScale = NormalSpeed;
    float timeScale = 1;
    bool watchAd;
    bool isLock = true;
    bool isClicked;

    bool IsFast => timeScale > NormalSpeed;

    public void SetUI()
    {
        timeSpeed[0].SetActive(IsFast && !isLock);
        timeSpeed[1].SetActive(!IsFast && watchAd && !isLock);
        timeSpeed[2].SetActive(!watchAd);
        hitArea.Enabled = true;
        offerBadge.Sprite = Resources.Sprite(isLock ? "SpriteAsset/Icon/UI/Lock" : "SpriteAsset/Icon/UI/WatchAd");
    }

    public void OnChangeSpeed()
    {
        if (UIManager.Instance.SelectedGameMode == GameMode.Tutorial)
            return;
        if (isLock)
            UIManager.Instance.OpenHintPanel(UIManager.Instance.GetDialog(lockNoticeId));
        else if (!watchAd)
            OnFreeToSpeedUp();
        else
            SetSpeed(IsFast ? NormalSpeed : FastSpeed);
    }

    public void OnFreeToSpeedUp() => RewardAds.OfferSkipAdThen(WatchAddToSpeedUp);

    public bool HaveAdToken() => RewardAds.HaveAdToken;

    public void WatchAddToSpeedUp()
    {
        if (isClicked)
            return;
        isClicked = true;
        RewardAds.Show("battle_speed_up", SpeedUp, ended: () => isClicked = false);

        void SpeedUp()
        {
            watchAd = true;
            isClicked = false;
            SetSpeed(FastSpeed);
        }
    }

    public void SetTimeScale() => Clock.Scale = timeScale;

    protected override void OnCreated() => this.Hook(() => ref BattleEventManager.StartBattle, LoadStartBattle);

    protected override void OnEnabled()
    {
        isLock = !GameHelpers.CheckUnLockContentByStage(Player.Battle, Unlocks.DoubleSpeed);
        isClicked = false;
        SetSpeed(lastTimeScale);
    }

    protected override void OnDisabled() => Clock.Scale = timeScale = 1;

    // An advertisement can end after its wave has: the speed then waits for the bar's return.
    void SetSpeed(float speed)
    {
        lastTimeScale = speed;
        if (!IsLive)
            return;
        timeScale = speed;
        SetUI();
        SetTimeScale();
    }

    // The speed cannot be changed during a fight.
    void LoadStartBattle()
    {
        hitArea.Enabled = false;
        foreach (var mark in timeSpeed)
            mark.SetActive(false);
    }
}
