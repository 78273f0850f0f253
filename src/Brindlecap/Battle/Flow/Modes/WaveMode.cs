/*
 * Carries a run from one wave to the next. LoadWave places obstacles and both teams, offers a buff
 * or runs BeforeShop, and opens the shop; StartBattle readies the board, records the heroes and
 * starts the units; EndWave advances the record after a win, and LoadNextWave pays for and deals
 * the next row. LoadWave, ReLoadStage and StartBattle launch tasks without awaiting them, so a
 * caller returns before the work is done. IsFulllyLoadWave and CanDragUnit tell the other methods
 * how far the wave has come.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.UI;
using QuorSDK;

namespace Brindlecap.Battle;

/// <summary>A mode that is a run of waves: load, perhaps choose a buff, shop, fight, and on to the next.</summary>
public abstract partial class WaveMode : GamePlay
{
    protected const float ViewOpeningSeconds = 0.5f;

    public UIBattleView UIBattleView = null!;
    public CombatBuffManager combatBuffManager = null!;
    public LevelDesignManager levelDesignManager = null!;

    /// <summary>Only the modes that take artifacts have one.</summary>
    public ArtifactBuffManager? artifactBuffManager;
    public CampaignBattleData campaignBattleData = new();

    /// <summary>The index of the wave being played, which is also the number of waves won.</summary>
    public abstract int CurrentWave { get; }

    public abstract int TotalWaves { get; }

    /// <summary>
    /// With 10 waves this holds at index 9, and no longer once that wave is won and the index reads
    /// 10.
    /// </summary>
    protected bool IsLastWave => CurrentWave + 1 == TotalWaves;

    protected static GameConfiguration Config => DataCenter.Instance.gameConfig;

    /// <summary>How much stronger than their cards the enemies are.</summary>
    protected abstract HardMode EnemyStrength { get; }

    protected virtual int MeatPerWave => Config.clearWaveExtraMeat;

    public override void Initialize(BaseBattleController controller)
    {
        base.Initialize(controller);
        // Replaces the base's battle data before the managers start, so that team lookups and the
        // WaveData set in PlaceWave share one object.
        battleData = campaignBattleData;
        combatBuffManager.Initialize(this);
        dropItemManager?.Initialized(gameMode);
        UIBattleView.Initialize(controller);
    }

    public override void Deinitialize() => UIBattleView.Deinitialize();

    public override void LoadWave() => LoadingWave().Forget();

    public override void ReLoadStage() => ReLoadingWave().Forget();

    public override void StartBattle() => WaitForStartBattle().Forget();

    public override void SetTimeUpBattle()
    {
        // AllUnits builds a new list, so a unit that leaves its team in SetLose does not disturb
        // the loop.
        AllUnits.ForEach(unit => unit.SetLose());
        battleData.BattleResult.Result = BattleResult.Lost;
    }

    /// <summary>A designer's shortcut: wins the wave at once.</summary>
    public void SetWin()
    {
        // WaitForStartBattle clears CanDragUnit first, so the shortcut is refused between the
        // start of a battle and the Fight state.
        var isShopping = IsFulllyLoadWave && CanDragUnit && IsSettled;
        if (!isShopping && battleController.BattleState != BattleStateType.Fight)
            return;
        // A fight records the heroes as it starts; a win straight from the shop skips that, and
        // the next wave would otherwise place an outdated team.
        if (isShopping)
            UpdateTeamUnit();
        BattleViews.Close(BattleViews.Cards);
        DeclareWinner(BattleTeam.Player);
        battleController.BattleState = BattleStateType.Stop;
        BattleEventManager.ChangeStateBattle?.Invoke(BattleStateController.endStageState);
    }

    public override void EndWave()
    {
        base.EndWave();
        battleController.ReleaseUnitsWave();
        IsFulllyLoadWave = false;
        battleController.BattleState = BattleStateType.Stop;
        // The record must advance before ExtraReward is read, since that counts the waves won.
        // After a loss the index stays, so the same wave can be set up again.
        if (battleData.BattleResult.Result == BattleResult.Won)
            AdvanceWave();
        playerBattleData.extraReward = ExtraReward();
        artifactBuffManager?.OnEndWave();
    }

    public override void ClearStage() => battleData.ClearData();

    public override void LoadNextWave()
    {
        ResetReroll();
        AddMeat(MeatPerWave);
        artifactBuffManager?.OnNewWave();
        combatBuffManager.CheckActionTriger(ActionTriger.NewWave);
        // Indexes 2, 5 and 8 match, which are the third, sixth and ninth waves.
        artifactBuffManager?.ActiveArtifact(
            CurrentWave % 3 == 2 ? [ActionTriger.New3Wave, ActionTriger.NewWave] : [ActionTriger.NewWave]);
        // A freeze keeps the row for one new wave; clearing the flag below lets the following wave
        // shuffle again.
        if (!IsFreeze)
            ShufflePool();
        IsFreeze = false;
    }

    public override bool IsEndBattle() => battleData.BattleResult.Result == BattleResult.Lost || CurrentWave >= TotalWaves;

    public override void InitArtifactItem() => artifactBuffManager?.Init(this);

    public override string GetCurrentBattleInfo() =>
        $"You are in Wave {CurrentWave + 1}/{TotalWaves}. Are you sure to give up this battle?";

    public override string GetBuffMode() => EnemyStrength switch
    {
        HardMode.Hard => "Enemies \n +25% HP, Atk",
        HardMode.Insane => "Enemies \n +35% HP, Atk, AtkSpd, Crit",
        _ => "",
    };

    /// <summary>Gives the enemies the bonuses of the difficulty.</summary>
    public void CheckBuffMode()
    {
        StatType[] stats = EnemyStrength switch
        {
            HardMode.Hard => [StatType.HealthPoint, StatType.AttackDamage],
            HardMode.Insane => [StatType.HealthPoint, StatType.AttackDamage, StatType.AttackSpeed, StatType.Critical],
            _ => [],
        };
        // The 25 is also chosen when there is no difficulty bonus, but then the stat list is empty
        // and nothing is applied.
        var bonus = EnemyStrength == HardMode.Insane ? 35 : 25;
        foreach (var stat in stats)
        {
            // Critical gets its 35 as a flat amount, while the other stats grow by a percentage.
            var type = stat == StatType.Critical ? ModifierType.Flat : ModifierType.PercentAdd;
            AddStatBuffs(BattleTeam.Enemy, [.. BattleHelper.CreatStatModifier(
                (int)stat, combatBuffId: -1, bonus, type, unitType: [0, 1, 2, 3], meatType: [0, 1, 2],
                StatModifierSource.GameMode)]);
        }
    }

    /// <summary>The enemies and obstacles of the current wave; none when there is no such wave.</summary>
    protected abstract WaveData? DesignWave();

    /// <summary>Moves the run's record past a wave that was won.</summary>
    protected abstract void AdvanceWave();

    /// <summary>Both teams stand on the board.</summary>
    protected virtual void OnWavePlaced() { }

    /// <summary>
    /// The test for CurrentWave &gt; 0 keeps an extraBuff of 0 from matching the first wave. A wave
    /// already marked as displayed makes no second offer, which matters when it is loaded again.
    /// </summary>
    protected virtual bool OffersBuff() =>
        !IsLastWave
        && (combatBuffManager.HaveBuff(CurrentWave) || (CurrentWave > 0 && CurrentWave == playerBattleData.extraBuff))
        && !combatBuffManager.IsDisplayedBuffWave(CurrentWave);

    /// <summary>What the player has to go through before the card row opens.</summary>
    protected virtual Task BeforeShop() => Task.CompletedTask;

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task LoadingWave()
    {
        // Without a designed wave nothing opens, and IsFulllyLoadWave stays false.
        if (!await PlaceWave())
            return;
        if (OffersBuff())
        {
            await OfferBuff();
        }
        else
        {
            BattleViews.Open(BattleViews.Hud);
            await BeforeShop();
        }

        OpenShop();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task ReLoadingWave()
    {
        artifactBuffManager?.OnNewWave();
        // A retried wave skips the buff offer and BeforeShop. Its heroes come from unitDatas, as
        // last recorded before the fight.
        if (!await PlaceWave())
            return;
        UpdateCurrency(CurrencyId.Meat, Config.reviveWaveExtraMeat);
        BattleViews.Open(BattleViews.Hud);
        OpenShop();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder<>))]
    async Task<bool> PlaceWave()
    {
        IsFulllyLoadWave = false;
        battleController.TimeLimit.Value = battleData.TimeLimit;
        GridController.CanTrigger = false;
        GridController.DisplayCell = true;
        CanDragUnit = true;
        battleController.SetCellStart(isColored: true);
        await Wait.Seconds(BoardSwitchSeconds, RunToken);

        GridController.CanTrigger = true;
        if (DesignWave() is not { } wave)
            return false;
        campaignBattleData.WaveData = wave;
        SetUpObstackle(wave.cellDatas);
        // Both placements wait for the whole board to settle, so OnWavePlaced finds the enemies in
        // their team and can pick among them.
        await Task.WhenAll(
            SetUpPlayerTeam(BattleTeam.Enemy, wave.unitDatas), SetUpPlayerTeam(BattleTeam.Player, playerBattleData.unitDatas));
        playerBattleData.UpdateWatchAd(-1);
        OnWavePlaced();
        return true;
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task OfferBuff()
    {
        CanDragUnit = false;
        await Wait.Seconds(ViewOpeningSeconds, RunToken);
        BattleViews.Open(BattleViews.Hud, BattleViews.BuffChoice);
        CanDragUnit = true;
        // The wave is marked as displayed after the choice, so this save does not yet count the
        // offer as used.
        SaveShop();

        var choice = new TaskCompletionSource();
        // TrySetResult puts up with a repeated signal, where SetResult would throw.
        combatBuffManager.OnCompletedSelectBuff += () => choice.TrySetResult();
        await choice.Task;
        combatBuffManager.ResetAction();
        // The choice may come after the run was stopped; throwing here keeps the wave unmarked and
        // the shop closed.
        RunToken.ThrowIfCancellationRequested();
        combatBuffManager.CachedWaveDisplayBuff(CurrentWave);
        foreach (var team in battleData.BattleTeams)
            UpdateTeamPower(team, isReCalculatingTeamPower: true);
    }

    void OpenShop()
    {
        BattleViews.Open(BattleViews.Cards, BattleViews.Indicator);
        // SetWin takes this flag as a sign that shopping has begun, so it is set once loading and
        // any buff choice are over.
        IsFulllyLoadWave = true;
        SaveShop();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task WaitForStartBattle()
    {
        CanDragUnit = false;
        await PrepareBoardForFight();
        // A hero bought just before the start may still be loading or merging. Waiting here puts
        // it into both the recorded team and the units that start fighting.
        await Settle();
        // Recording comes before the units start, so a replay gets the team as it was prepared,
        // not what the fight leaves of it.
        UpdateTeamUnit();
        AllUnits.ForEach(unit => unit.StartBattle());
        LoadDamageData();
        battleController.BattleState = BattleStateType.Fight;
        BattleViews.Close(BattleViews.Cards);
        BattleEventManager.StartBattle?.Invoke();
        artifactBuffManager?.ActiveArtifact(ActionTriger.StartWave);
        App.CollectYoung();
    }
}
