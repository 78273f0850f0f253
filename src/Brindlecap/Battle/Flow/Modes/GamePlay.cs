using Brindlecap.Data;
using Brindlecap.Game;
using Brindlecap.Platform;

namespace Brindlecap.Battle;

/// <summary>
/// The base of every game mode. The battlefield leads it through the virtual steps below; its other files hold what all
/// modes share: the card pool, the shop, the teams, their buffs and the damage tables.
/// </summary>
public abstract partial class GamePlay : Component, ICardPool
{
    public const string Folder = "Prefabs/4.GamePlay/";

    public DropItemManager? dropItemManager;

    /// <summary>A mode without one never merges.</summary>
    public MergeManager? mergeManager;
    public BaseBattleController battleController = null!;
    public BattleData battleData = new CampaignBattleData();
    public PlayerBattleData playerBattleData = null!;

    /// <summary>Names the mode's save keys and the folder of its views.</summary>
    public GameMode gameMode;

    readonly CancellationTokenSource run = new();

    /// <summary>Cancelled when the battle ends, is given up or is left. Every delayed step of the run waits with it.</summary>
    public CancellationToken RunToken => run.Token;

    public bool CanDragUnit { get; set; }

    /// <summary>The obstacles stand: they were placed for an earlier wave, or for this one.</summary>
    public bool IsInitObstacle { get; set; }

    /// <summary>The wave's units are placed and its buff, if it has one, is chosen.</summary>
    public bool IsFulllyLoadWave { get; set; }

    public bool IsMaxUnit => battleData.playerUnitCount >= playerBattleData.MaxUnit;

    public int ExtraLife => playerBattleData.extraLife;

    protected static ISaveStore Saves => App.Get<ISaveStore>();

    protected static GameManager Game => GameManager.Instance;

    public virtual void Initialize(BaseBattleController controller)
    {
        battleController = controller;
        CanDragUnit = true;
        IsInitObstacle = false;
    }

    public virtual void Deinitialize() { }

    /// <summary>Starts a run, or resumes the saved one.</summary>
    public virtual Task InitGamePlayData() => Task.CompletedTask;

    public virtual void LoadWave() { }

    /// <summary>Sets a lost wave up again.</summary>
    public virtual void ReLoadStage() { }

    /// <summary>Pays for a won wave, ahead of the next <see cref="LoadWave"/>.</summary>
    public virtual void LoadNextWave() { }

    public virtual void StartBattle() { }

    public virtual void EndWave()
    {
        ReSetEvent();
        SaveInventory();
    }

    /// <summary>Saves all of the run.</summary>
    public virtual void SaveStage() { }

    public virtual void SaveBattleData() { }

    public virtual void SaveCardPool() { }

    public virtual void ClearStage() { }

    public virtual void EndGame() { }

    /// <summary>The player gives up.</summary>
    public virtual void QuitBattle() { }

    public virtual void SetTimeUpBattle() { }

    public virtual void OnCollectedItem(ItemPackData data) { }

    public virtual void OnReceivedEndBattleReward(bool doubleReward) { }

    public virtual bool IsEndBattle() => false;

    /// <summary>Erases the saved run.</summary>
    public virtual void ClearCachedData() { }

    public virtual void InitArtifactItem() { }

    /// <summary>An enemy died.</summary>
    public virtual void CheckDead(UnitEntity unitEntity) { }

    public virtual string GetCurrentBattleInfo() => "Are you sure to give up this battle?";

    /// <summary>What the difficulty adds to the enemies, in words.</summary>
    public virtual string GetBuffMode() => "";

    /// <summary>Drops every step that is still waiting, so that nothing opens, spawns or saves after the end.</summary>
    public void StopRun() => run.Cancel();

    public void UpdateUnitLimit(int value)
    {
        playerBattleData.UpdateUnitLimit(value);
        battleController.UnitLimit.OnNext(playerBattleData.MaxUnit);
    }

    public void UpdateMergeUnitLimit(int value)
    {
        playerBattleData.UpdateMergeUnitLimit(value);
        battleController.mergeLimit.OnNext(playerBattleData.MergeLimit);
    }

    public void UpdateExtraLife(int value) => playerBattleData.extraLife += value;

    /// <summary>Books one more buff offer, before the wave with this index.</summary>
    public void ActiveExtraBuff(int value) => playerBattleData.extraBuff = value;

    public void UpdateTimeLimit(double timeLimit)
    {
        if (timeLimit >= 0)
            battleController.TimeLimit.OnNext((int)timeLimit);
    }

    /// <summary>Meat belongs to the run, every other currency to the player.</summary>
    public void UpdateCurrency(int resourceId, int value)
    {
        if (resourceId == CurrencyId.Meat)
            playerBattleData.UpdateMeat(value);
        else
            Game.UpdatePlayerCurrency(resourceId, value, "drop_in_battle");
    }

    /// <summary>Tells the counters of a change.</summary>
    public void UpdateCurrencyReactive(int resourceId, int value)
    {
        if (resourceId == CurrencyId.Meat)
            battleController.meatReactive.OnNext((int)playerBattleData.meat);
        else
            Game.UpdateCurrencyReactiveValue(resourceId, value);
    }

    protected void AddMeat(int amount)
    {
        UpdateCurrency(CurrencyId.Meat, amount);
        UpdateCurrencyReactive(CurrencyId.Meat, amount);
    }

    protected virtual void SaveInventory() => Game.SavePlayerData(nameof(PlayerInventory));

    protected virtual void OnStart() { }

    protected virtual void Destroy() { }

    protected sealed override void OnStarted()
    {
        this.Hook(() => ref BattleEventManager.BuyUnit, BuyUnit);
        this.Hook(() => ref BattleEventManager.SellUnit, OnSelllUnit);
        this.Hook(() => ref BattleEventManager.MergeUnit, OnMergeUnit);
        this.Hook(() => ref BattleEventManager.LevelUpUnit, LevelUpUnit);
        this.Hook(() => ref BattleEventManager.Reroll, OnReroll);
        this.Hook(() => ref BattleEventManager.RerollWatchAd, OnRerollWatchAd);
        this.Hook(() => ref BattleEventManager.OnGotDropReward, OnGotDropReward);
        this.Hook(() => ref BattleEventManager.OnReceivedEndBattleReward, OnReceivedEndBattleReward);
        this.Hook(() => ref BattleEventManager.DamageReceived, OnDamageReceived);
        this.Hook(() => ref BattleEventManager.DamageSent, OnDamageSent);
        OnStart();
    }

    protected sealed override void OnDestroyed()
    {
        StopRun();
        Destroy();
    }

    static Card CardOf(int id) => DataCenter.Instance.GetData<Card>(id);

    // The meat of a third star lands after that merge was saved.
    void OnGotDropReward(ItemPackData drop)
    {
        OnCollectedItem(drop);
        SaveShop();
    }
}
