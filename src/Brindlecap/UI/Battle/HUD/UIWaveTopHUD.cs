/*
 * Keeps a wave battle's top bar in step with the fight. Initialize follows the controller's values
 * and readies the strip, LoadRun gives the strip its waves, and LoadUI resets the stopwatch and
 * starts the strip's marker, which waits until the waves are loaded. LoadPower writes the enemy's
 * power and remembers it for CheckPower to count from.
 */
using Brindlecap.Battle;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>
/// The top bar of a battle in waves. It adds the wave strip, the stopwatch, the enemy's power and the pause button.
/// </summary>
public abstract partial class UIWaveTopHUD : UIBattleTopHUD
{
    const int HurrySeconds = 10;

    protected Button pauseButton = null!;

    Label stopWatchText = null!;
    Label enemyPowerText = null!;
    UIWaveProgress uIWaveProgress = null!;
    UIHardMode uIHardMode = null!;
    int lastOpponentPower;

    public void OnPauseGame() => BattleViews.Open(BattleViews.Pause);

    protected override void Initialize(BaseBattleController? battleController)
    {
        // Comes first because the lines below read the battleController field, not the nullable
        // parameter.
        base.Initialize(battleController);
        Follow(this.battleController.UseExtraLife, OnActiveExtraLife);
        Follow(this.battleController.TimeLimit, LoadTimeCounter);
        Follow(this.battleController.enemyUnitCountReact, LoadPlayerUnitCount);
        pauseButton.Clicked += OnPauseGame;
        uIWaveProgress.Initialize();
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        uIWaveProgress.Deinitialize();
        pauseButton.Clicked -= OnPauseGame;
    }

    protected override void LoadUI()
    {
        base.LoadUI();
        uIWaveProgress.LoadUI();
        UIManager.Instance.SetTextWhite(stopWatchText);
        stopWatchText.Text = $"{GamePlay.battleData.TimeLimit}s";
    }

    /// <summary>
    /// For subclasses to call with their own run's data. Only the first call builds the strip's
    /// cells; a later one changes the current wave, and the marker follows at the next LoadUI.
    /// </summary>
    protected void LoadRun(int hardMode, List<int> waveTypes, int currentWave)
    {
        uIHardMode.LoadHardMode(hardMode, GamePlay.GetBuffMode());
        uIWaveProgress.LoadData(waveTypes, currentWave);
    }

    // Diamonds won in the run reach the inventory only with the claim, but count from the moment they are picked up.
    protected override int Balance(int currencyId) =>
        base.Balance(currencyId) + (currencyId == CurrencyId.Diamond ? Run.GetCurrencyReward(currencyId) : 0);

    protected override void LoadViewBattleCard(string uIView)
    {
        base.LoadViewBattleCard(uIView);
        if (uIView == BattleViews.Cards)
            LoadPlayerUnitCount();
    }

    protected override void LoadPower()
    {
        base.LoadPower();
        lastOpponentPower = WritePower(enemyPowerText, BattleTeam.Enemy);
    }

    /// <summary>
    /// Counts from the number that LoadPower last stored. The field is not changed here, so a
    /// second check without a LoadPower in between starts from the same number.
    /// </summary>
    protected override void CheckPower()
    {
        base.CheckPower();
        CountPower(enemyPowerText, lastOpponentPower, BattleTeam.Enemy);
    }

    static void OnActiveExtraLife() => UIManager.Instance.OpenHintPanel("Extra Life -1");

    void LoadTimeCounter()
    {
        var seconds = battleController.TimeLimit.Value;
        // The colour changes at exactly 10 seconds. Lower values only rewrite the text, so the red
        // holds until LoadUI sets the label white again.
        if (seconds == HurrySeconds)
            UIManager.Instance.SetTexRed(stopWatchText, false);
        stopWatchText.Text = $"{seconds}s";
    }
}
