/*
 * Runs a small battle that starts once two things have happened, in either order: StartUp has
 * prepared the grid and assets, and OnEnableBattle has asked for it. Whichever comes second calls
 * Begin, which starts the enemy timer and places the heroes if they are not there yet. OnFrame
 * then spawns enemies, and SetDead takes the fallen off their team. OnDisableBattle pauses and
 * keeps the heroes, while OnEntranceBattle empties the field so that the next start places them
 * anew.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;
using Brindlecap.UI;
using QuorSDK;

namespace Brindlecap.Battle;

/// <summary>
/// The endless skirmish behind the menus' battle page: the deck's heroes, who cannot die, against a trickle of weak foes.
/// </summary>
public sealed class IdleBattleController : BoardController
{
    const int HeroLevel = 5;
    const int HeroMargin = 2;
    const int IdleEnemiesPerCard = 5;
    const int NearSpawnColumns = 4;
    const double EnemyHealthShare = 0.3;
    const float SecondsBetweenEnemies = 1;

    static readonly int[] enemyIds = [24, 29, 30];

    readonly BattleTeam playerTeam = new(BattleTeam.Player);
    readonly BattleTeam enemyTeam = new(BattleTeam.Enemy);
    readonly ItemPackData itemPackData = ItemPackData.OfCurrency(CurrencyId.Gold, 1);
    /// <summary>
    /// Set once the grid and assets are ready, and not reset afterwards.
    /// </summary>
    bool init;
    /// <summary>
    /// True while the heroes are placed, so that resuming after a pause does not add a second set.
    /// </summary>
    bool InitBattle;
    /// <summary>
    /// Whether the battle is wanted. It may be set before loading is done, and StartUp then begins
    /// the battle itself.
    /// </summary>
    bool isLoadEnemy;
    /// <summary>
    /// Counts the enemies that found a cell; its parity picks the side for the next one.
    /// </summary>
    int countEnemy;

    /// <summary>The seconds until the next enemy.</summary>
    float time;

    public ViewIdleBattleSpawnCollectedItem viewSpawnCollectedItem { get; } = ViewIdleBattleSpawnCollectedItem.Create();

    /// <summary>While set, nothing can start or stop the battle.</summary>
    public bool IsBlockBattle { get; set; }

    /// <summary>
    /// A world of its own, with its land and its camera: make it a root of the scene. It shows wherever the canvases above
    /// it leave a gap.
    /// </summary>
    public static IdleBattleController Create()
    {
        var idle = new IdleBattleController();
        return idle.On(new Node("IdleBattle",
            new Camera().OnNode("Camera"),
            FieldArt.Background().Do(ground => idle.LoadBackground("Glade", ground)),
            FieldArt.Battlefield(idle),
            idle.viewSpawnCollectedItem.Hidden()));
    }

    public void OnEnableBattle()
    {
        if (IsBlockBattle)
            return;
        poolController.SetActive(true);
        isLoadEnemy = true;
        // FindAll returns a list of its own, so units can be removed from the team inside the
        // loop.
        foreach (var fallen in enemyTeam.units.FindAll(unit => unit.unitInfo.IsDead))
        {
            enemyTeam.RemoveUnit(fallen);
            fallen.ReleaseToPool();
        }

        if (init)
            Begin();
    }

    /// <summary>
    /// Pauses the battle. The teams stay filled and InitBattle stays set, so the next enable
    /// carries on with the same heroes.
    /// </summary>
    public void OnDisableBattle()
    {
        if (IsBlockBattle)
            return;
        StopSpawning();
        poolController.ClearEffectObjectPool();
        poolController.SetActive(false);
    }

    /// <summary>Clears the field for a real battle.</summary>
    public void OnEntranceBattle()
    {
        if (IsBlockBattle)
            return;
        // Lets the next LoadUnit place heroes again, since the ones on the field are cleared
        // below.
        InitBattle = false;
        poolController.ClearObjectPool();
        playerTeam.ClearUnits();
        enemyTeam.ClearUnits();
        StopSpawning();
        ClearBattle();
    }

    public override void SetDead(UnitEntity unitEntity, int teamId)
    {
        TeamOf(teamId).RemoveUnit(unitEntity);
        // The coin flies if its view is active and no front end has a view open; having no front
        // end at all also counts as none open.
        if (viewSpawnCollectedItem.Node.IsActive && Scenes.FindFirst<UIFrontEnd>() is not { IsOpenView: true })
            viewSpawnCollectedItem.DoMove([itemPackData], unitEntity.Node, isUI: false, Ease.Linear, completion: null);
    }

    /// <summary>Only single shots fly here.</summary>
    public override void GetProjectilePattern(ProjectileData projectileData, Action<CellBase?>? triggerId) { }

    /// <summary>
    /// Any id other than the player's gives the enemy team, so the result is not null here, unlike
    /// in the base class.
    /// </summary>
    protected override BattleTeam TeamOf(int teamId) => teamId == BattleTeam.Player ? playerTeam : enemyTeam;

    protected override void OnStarted()
    {
        base.OnStarted();
        ActiveEffectView = false;
        StartUp().Forget();
    }

    protected override void OnFrame()
    {
        if (IsBlockBattle || !init || !isLoadEnemy)
            return;
        if (time > 0)
        {
            time -= Clock.Delta;
            return;
        }

        // The timer restarts before the attempt, so when no cell is free the next try comes a
        // second later rather than on the next frame.
        time = SecondsBetweenEnemies;
        SpawnEnemy();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task StartUp()
    {
        await SetupGrid();
        await poolController.WaitForDownloadLocation();
        // The controller may have gone while the awaits were pending; this stops it from starting
        // a battle then.
        Lifetime.ThrowIfCancellationRequested();
        init = true;
        if (isLoadEnemy)
            Begin();
    }

    void Begin()
    {
        LoadEnemy();
        LoadUnit();
    }

    void LoadEnemy()
    {
        BattleState = BattleStateType.Fight;
        // No wait is left, so the first enemy comes on the next frame that OnFrame handles.
        time = 0;
        viewSpawnCollectedItem.SetActive(true);
    }

    void LoadUnit()
    {
        if (InitBattle)
            return;
        InitBattle = true;
        SetCellFight();
        GridController.CanTrigger = true;
        GridController.DisplayCell = false;
        foreach (var (slot, card) in GameManager.Instance.GetPlayerData<PlayerDeck>().Deck.itemIds.Index())
        {
            // Negative ids are skipped. The hero in the first slot is raised by up to two stars; a
            // card with no next star stays as it is.
            if (card.itemId >= 0)
                SpawnHero(slot == 0 ? NextStar(NextStar(card.itemId)) : card.itemId);
        }

        static int NextStar(int cardId) =>
            DataCenter.Instance.GetData<Card>(cardId).LevelUpId is > 0 and var next ? next : cardId;
    }

    void StopSpawning()
    {
        isLoadEnemy = false;
        viewSpawnCollectedItem.SetActive(false);
        BattleState = BattleStateType.Prepare;
    }

    void SpawnHero(int cardId)
    {
        // Keeps heroes off the edges: on a grid 10 columns wide the bounds passed are 2 and 8.
        if (ClaimCell(BattleTeam.Player, HeroMargin, GridSize.x - HeroMargin) is { } cell)
            Spawn(new UnitData { unitId = cardId, unitLevelUpgraded = HeroLevel }, playerTeam, cell);
    }

    // They come from both sides in turn.
    void SpawnEnemy()
    {
        // An even count uses the near columns, 0 to 4. An odd one starts just before the middle:
        // on a grid 10 columns wide the bounds are 4 and 10.
        var (from, to) = countEnemy % 2 == 1 ? (GridSize.x / 2 - 1, GridSize.x) : (0, NearSpawnColumns);
        if (ClaimCell(BattleTeam.Enemy, from, to) is not { } cell)
            return;
        // Reached only with a cell in hand, so a side that is full is tried again instead of
        // losing its turn.
        countEnemy++;
        Spawn(new UnitData { unitId = enemyIds[Rng.Range(0, enemyIds.Length)] }, enemyTeam, cell);
    }

    CellBase? ClaimCell(int teamId, int fromColumn, int toColumn)
    {
        var cell = gridController.GetFreeCell(teamId, 0, fromColumn, toColumn);
        if (cell is null)
            OrrinUtils.DebugLog("GetTeamCell is null ");
        return cell;
    }

    /// <summary>
    /// Creates the unit first and finishes the job in the callback, once its visual is there. Until
    /// then the unit is on no team, has no cell and does not fight.
    /// </summary>
    void Spawn(UnitData data, BattleTeam team, CellBase cell)
    {
        var isHero = team == playerTeam;
        if (poolController.CreateUnit(data.unitId, isPooled: !isHero, IdleEnemiesPerCard) is not { } unit)
            return;
        poolController.CreateVisualUnit(unit, () =>
        {
            // The field may have been cleared while the visual was loading, and a released unit
            // must not be put on a cell.
            if (!unit.Exists() || unit.isReleased)
                return;
            Place(unit, data, team.teamId, cell, immortal: isHero);
            // An enemy with 200 health starts with 60.
            if (!isHero)
                unit.UnitStat.Health *= EnemyHealthShare;
            team.SetUnit(unit);
            unit.StartBattle();
        });
    }
}
