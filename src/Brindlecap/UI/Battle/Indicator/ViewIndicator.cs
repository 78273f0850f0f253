/*
 * Shows health by polling and damage by events. StartBattle runs OnLoad, which shows the panel,
 * resets the bars and lets OnUpdate refresh them about every half second. TakeDamage refills the
 * rows at once, from the list that openDamageDealt selects. OnOpen hides the panel and stops the
 * polling until the next battle starts.
 */
using Brindlecap.Battle;
using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>How a fight is going: the health of both teams, and the heroes ranked by damage dealt or taken.</summary>
public sealed partial class ViewIndicator : UIView
{
    const float RefreshInterval = 0.5f;

    /// <summary>By team id.</summary>
    readonly TeamBar[] bars = [new(), new()];

    Toggle damageDealtButton = null!;
    Node panel = null!;
    Label damageDealtToggleText = null!;
    Label damageTakenToggleText = null!;
    UIDamageIndex[] uIDamageIndices = [];
    /// <summary>
    /// Seconds left until the next refresh of the bars.
    /// </summary>
    float t;
    bool isActive;
    bool openDamageDealt = true;

    public static void LoadTeamHP(IEnumerable<UnitEntity> units, out float total) =>
        total = (float)units.Sum(unit => unit.UnitStat.Health);

    /// <summary>0 is damage dealt, anything else damage taken.</summary>
    public void OrrinCallback_OnTab(int index)
    {
        openDamageDealt = index == 0;
        LoadDamage();
    }

    /// <summary>Healing and summons raise a bar's maximum; they never overfill it.</summary>
    public void OnHpReceived(int teamId)
    {
        var bar = bars[teamId];
        // A missing team counts as an empty one, with a total of 0.
        LoadTeamHP(BattleView.battleController.GetBattleTeam(teamId) ?? [], out var total);
        bar.Current = Math.Max(total, 0);
        // If the maximum is 900 and the team now has 1000, the maximum becomes 1000 and the bar is
        // full; back at 900 it shows 0.9.
        bar.Max = Math.Max(bar.Max, bar.Current);
        LoadUIHP(teamId);
    }

    protected override void OnInitialize()
    {
        BattleEventManager.StartBattle += OnLoad;
        BattleEventManager.TakeDamage += LoadDamage;
    }

    protected override void OnDeinitialize()
    {
        BattleEventManager.StartBattle -= OnLoad;
        BattleEventManager.TakeDamage -= LoadDamage;
    }

    protected override void OnOpen()
    {
        panel.SetActive(false);
        isActive = false;
    }

    protected override void OnUpdate()
    {
        if (!isActive)
            return;
        if (t > 0)
            t -= Clock.Delta;
        else
            RefreshBars();
    }

    void OnLoad()
    {
        panel.SetActive(true);
        // Without this, a larger maximum from the last fight would remain, and the new teams would
        // start with bars that are not full. The refresh below takes their present health as the
        // maximum.
        foreach (var bar in bars)
            bar.Max = 0;
        RefreshBars();
        damageDealtButton.IsOn = true;
        // The direct call selects damage dealt and fills the table without relying on the toggle
        // to raise Changed.
        OrrinCallback_OnTab(0);
        isActive = true;
    }

    void RefreshBars()
    {
        // Restarts the wait here, so the refresh in OnLoad also puts off the next one in OnUpdate.
        t = RefreshInterval;
        OnHpReceived(BattleTeam.Player);
        OnHpReceived(BattleTeam.Enemy);
    }

    void LoadUIHP(int teamId)
    {
        var bar = bars[teamId];
        // The maximum is 0 when the team has had no health since the start; dividing then would
        // give NaN.
        bar.Progress.FillAmount = bar.Max > 0 ? bar.Current / bar.Max : 0;
        bar.Text.Text = OrrinUtils.ConvertFloatToString(bar.Current);
    }

    void LoadDamage()
    {
        var (gamePlay, ui) = (BattleView.GamePlay, UIManager.Instance);
        if (openDamageDealt)
            UIDamageIndex.LoadTable(uIDamageIndices, gamePlay.damageDealts, ui.damageDealtColor);
        else
            UIDamageIndex.LoadTable(uIDamageIndices, gamePlay.damageTakens, ui.damageTakenColor);
        // The two labels swap colours on each load, so the lit one always matches the list in the
        // table.
        UIManager.Instance.SetTextWhite(openDamageDealt ? damageDealtToggleText : damageTakenToggleText);
        UIManager.Instance.SetTextGrey(openDamageDealt ? damageTakenToggleText : damageDealtToggleText);
    }

    /// <summary>
    /// One team's bar. The template sets the two widgets, Current is the last total, and Max is the
    /// highest total since OnLoad.
    /// </summary>
    sealed class TeamBar
    {
        public Image Progress = null!;
        public Label Text = null!;
        public float Max;
        public float Current;
    }
}
