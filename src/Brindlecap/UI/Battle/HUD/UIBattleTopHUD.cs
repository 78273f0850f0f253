/*
 * Keeps a battle's top bar in step with the run. Initialize must come first, because Run and
 * GamePlay read the controller that it stores; it also subscribes to the values and battle events.
 * LoadUI then draws every counter, and later notifications each redraw their own. StartBattle
 * freezes the hero count and counts the power up; opening the card view lifts the freeze.
 */
using Brindlecap.Battle;
using Brindlecap.Data;
using Brindlecap.Game;
using R3;

namespace Brindlecap.UI;

/// <summary>What every battle's top bar shows: diamonds, meat, tickets, the heroes on the board and their power.</summary>
public abstract partial class UIBattleTopHUD : UITopHUD
{
    protected BaseBattleController battleController = null!;

    readonly CompositeDisposable disposables = [];
    Image rerollIcon = null!;
    Image diamondIcon = null!;
    Image meatIcon = null!;
    Label currentMeatText = null!;
    Label currentRerollText = null!;
    Label currentDiamondText = null!;
    Label currentUnitCountText = null!;
    Label myPlayerPowerText = null!;
    Tween? tween;
    /// <summary>
    /// The power as last written before the fight, from which CheckPower starts counting.
    /// </summary>
    int lastPlayerPower;

    /// <summary>The board count follows the board; during a fight it stands still.</summary>
    bool isUpdatePlayerUnitCount;

    protected GamePlay GamePlay => battleController.gamePlay!;

    protected PlayerBattleData Run => GamePlay.playerBattleData;

    public void UpdatePlayerMeat() => LoadPlayerMeat();

    /// <summary>
    /// Switching updates on does not redraw the count; that waits for the next notification or for
    /// LoadUI. The pulse ends either way.
    /// </summary>
    public void SetActiveComponent(bool active)
    {
        isUpdatePlayerUnitCount = active;
        StopPulse();
    }

    protected override void Initialize(BaseBattleController? battleController)
    {
        // The menus may pass null to a top bar, but this one cannot work without a battle.
        this.battleController = battleController ?? throw new ArgumentNullException(nameof(battleController));
        Follow(battleController.UnitLimit, LoadPlayerUnitCount);
        Follow(battleController.playerUnitCountReact, LoadPlayerUnitCount);
        Follow(battleController.meatReactive, LoadPlayerMeat);
        Follow(GameManager.Instance.rerollReactive, LoadPlayerReroll);
        Follow(GameManager.Instance.diamondReactive, LoadPlayerDiamond);
        BattleEventManager.OnOpenUIView += LoadViewBattleCard;
        BattleEventManager.StartBattle += LoadStartBattle;
        LoadIcon();
    }

    protected override void Deinitialize()
    {
        // A disposed CompositeDisposable disposes whatever is added to it later, so the bar cannot
        // follow values again after this. The static events need their own removal, or they would
        // keep calling the bar.
        disposables.Dispose();
        BattleEventManager.OnOpenUIView -= LoadViewBattleCard;
        BattleEventManager.StartBattle -= LoadStartBattle;
    }

    protected override void LoadUI()
    {
        SetActiveComponent(true);
        LoadPlayerDiamond();
        LoadPlayerMeat();
        LoadPlayerReroll();
        LoadPlayerUnitCount();
    }

    /// <summary>Runs a handler on every later notification of a value, but not for the one that it has now.</summary>
    protected void Follow<T>(Observable<T> value, Action handler) => value.Skip(1).Subscribe(_ => handler()).AddTo(disposables);

    /// <summary>The amount of a currency that the bar shows.</summary>
    protected virtual int Balance(int currencyId) => Player.Balance(currencyId);

    protected virtual void LoadViewBattleCard(string uIView)
    {
        if (uIView == BattleViews.Cards)
            SetActiveComponent(true);
    }

    protected void LoadPlayerUnitCount()
    {
        if (!isUpdatePlayerUnitCount || Run.MaxUnit == 0)
            return;
        // The old pulse must end before the text is judged again: otherwise a second loop could
        // start over the first, or a board that is no longer full would go on pulsing.
        StopPulse();
        currentUnitCountText.Text = $"{GamePlay.battleData.playerUnitCount}/{Run.MaxUnit}";
        currentUnitCountText.UsesGradient = GamePlay.IsMaxUnit;
        if (GamePlay.IsMaxUnit)
            tween = currentUnitCountText.Node.ScaleTo(1.3f, 0.5f).Looping();
        // The power is redrawn only past the check above, so changes to the board during a fight
        // do not overwrite the count-up.
        LoadPower();
    }

    protected virtual void LoadPower() => lastPlayerPower = WritePower(myPlayerPowerText, BattleTeam.Player);

    /// <summary>Counts up to the power that the fight begins with, buffs included.</summary>
    protected virtual void CheckPower() => CountPower(myPlayerPowerText, lastPlayerPower, BattleTeam.Player);

    /// <summary>
    /// Returns the plain number beside the formatted text, so that the caller can keep it as the
    /// start of a later count.
    /// </summary>
    protected int WritePower(Label label, int team)
    {
        label.Text = $"{PowerOf(team):N0}";
        return PowerOf(team);
    }

    protected void CountPower(Label label, int from, int team) => label.Count(from, PowerOf(team), 1);

    int PowerOf(int team) => GamePlay.battleData.GetBattleTeam(team).GetTeamPower;

    void LoadIcon()
    {
        UIManager.Instance.SetCurrencyIcon(diamondIcon, CurrencyId.Diamond);
        UIManager.Instance.SetCurrencyIcon(rerollIcon, CurrencyId.RerollTicket);
        UIManager.Instance.SetCurrencyIcon(meatIcon, CurrencyId.Meat);
    }

    void LoadPlayerDiamond() => currentDiamondText.Text = $"{Balance(CurrencyId.Diamond)}";

    /// <summary>
    /// Meat belongs to the run, so it is read there and does not pass through Balance, which
    /// subclasses can override.
    /// </summary>
    void LoadPlayerMeat() => currentMeatText.Text = $"{Run.meat}";

    void LoadPlayerReroll() => currentRerollText.Text = $"{Balance(CurrencyId.RerollTicket)}";

    void LoadStartBattle()
    {
        // Freezing comes first, so the hero count is still before the power moves. If the last
        // power was 1200 and buffs make it 1500, the label counts from 1200 to 1500.
        SetActiveComponent(false);
        CheckPower();
    }

    void StopPulse()
    {
        tween?.Kill();
        // A pulse can be cut at any size up to 1.3, so the label is set back to its normal scale.
        currentUnitCountText.Node.LocalScale = Vector2.One;
    }
}
