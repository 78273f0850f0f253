/*
 * Keeps the menu bar's gold, diamond, reroll ticket and energy figures current and opens the shop
 * at the matching position. Initialize subscribes to the first three balances, which then refresh
 * through LoadBalances. Energy has no such subscription: LoadEnergy shows it and, below the limit,
 * starts a one-second repeat that counts down to the next recharge. CloseUI ends that repeat, and
 * a later LoadEnergy can start another.
 */
using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;
using R3;

namespace Brindlecap.UI;

/// <summary>The menus' top bar: the player's balances, with a shortcut from each to its place in the shop.</summary>
public sealed partial class UIMainPageTopHUD : UITopHUD
{
    const int FullEnergy = GameHelpers.EnergyRechargeLimit;

    // Where each currency is sold, from 0 at the bottom of the shop to 1 at its top.
    const float DailyStorePosition = 0.7f;
    const float GoldPosition = 0.1f;
    const float DiamondPosition = 0;

    readonly CompositeDisposable disposables = [];
    Label currentRerollText = null!;
    Label currentDiamondText = null!;
    Label currentGoldText = null!;
    Label currentEnergyText = null!;
    Slider energySlider = null!;
    Label timeCountdownText = null!;
    CancellationTokenSource? countdown;
    bool isInitialized;

    public void OrrinCallback_AddEnergy() => OpenShop(DailyStorePosition);

    public void OrrinCallback_AddRerollTicket() => OpenShop(DailyStorePosition);

    public void OrrinCallback_AddGold() => OpenShop(GoldPosition);

    public void OrrinCallback_AddDiamond() => OpenShop(DiamondPosition);

    protected override void Initialize(BaseBattleController? controller)
    {
        var game = GameManager.Instance;
        // Whatever is emitted while subscribing is dropped by LoadBalances, since isInitialized is
        // set only at the end.
        disposables.Add(Observable.Merge(game.rerollReactive, game.diamondReactive, game.goldReactive)
            .Subscribe(_ => LoadBalances()));
        PaginationHolder.OnPageChange += OnPageChange;
        UIManager.Instance.OnCloseUIView += OnCloseView;
        isInitialized = true;
    }

    protected override void Deinitialize()
    {
        // Disposal is final: a CompositeDisposable disposes at once whatever is added to it
        // afterwards, so this instance cannot subscribe again.
        disposables.Dispose();
        PaginationHolder.OnPageChange -= OnPageChange;
        UIManager.Instance.OnCloseUIView -= OnCloseView;
    }

    protected override void LoadUI()
    {
        LoadBalances();
        LoadEnergy();
    }

    protected override void CloseUI()
    {
        // Clearing the field matters as much as cancelling, for LoadEnergy starts a new repeat
        // only when countdown is null.
        countdown?.Cancel();
        countdown = null;
    }

    protected override void OnDestroyed() => CloseUI();

    static void OpenShop(float position) => UIManager.Instance.OnOpenPage?.Invoke(MenuPage.ShopIndex, position);

    // This is how a tutorial hand on a tab is satisfied.
    void OnPageChange(int page) => UITutorial.Advance();

    void OnCloseView(string view)
    {
        // The closed view may have brought energy, which no subscription here reports, so
        // everything is loaded again.
        if (view == nameof(ViewMainPageSpawnCollectedItem))
            LoadUI();
    }

    void LoadBalances()
    {
        if (!isInitialized)
            return;
        currentGoldText.Text = OrrinUtils.ConvertIntToString(Player.Balance(CurrencyId.Gold));
        currentDiamondText.Text = $"{Player.Balance(CurrencyId.Diamond)}";
        currentRerollText.Text = $"{Player.Balance(CurrencyId.RerollTicket)}";
    }

    void LoadEnergy()
    {
        if (!isInitialized)
            return;
        var energy = Player.Balance(CurrencyId.Energy);
        var isRecharging = energy < FullEnergy;
        currentEnergyText.Text = $"{energy}/{FullEnergy}";
        energySlider.Value = (float)energy / FullEnergy;
        timeCountdownText.SetActive(isRecharging);
        // The field is assigned before Repeat is called, so a LoadEnergy that comes from a tick
        // finds it set and starts no second repeat.
        if (!isRecharging)
            CloseUI();
        else if (countdown is null)
            Wait.Repeat(1, CheckUpdate, (countdown = new()).Token, unscaled: true).Forget();
    }

    void CheckUpdate()
    {
        if (Player.Balance(CurrencyId.Energy) < FullEnergy)
            LoadEnergyTimeCountdown();
    }

    void LoadEnergyTimeCountdown()
    {
        // When the time is up, the recharge is applied and LoadEnergy redraws; if the energy is
        // now full, that also cancels the repeat. The text below reads the time anew, since the
        // recharge may have moved it.
        if (TimeToRecharge() <= TimeSpan.Zero)
        {
            GameManager.Instance.UpdateRechargeEnergy();
            LoadEnergy();
        }

        timeCountdownText.Text = OrrinUtils.TimeLeft(TimeToRecharge());

        // rechargeTime is a count of ticks, set against the game's UTC clock; the result is
        // negative once that moment has passed.
        static TimeSpan TimeToRecharge() =>
            new DateTime(Player.Inventory.GetCurrencyData(CurrencyId.Energy, true)!.rechargeTime)
            - GameManager.Instance.GetCurrentUTC();
    }
}
