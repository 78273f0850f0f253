/*
 * Supplies the common base of a battle: hooks that do nothing or return null until a kind of
 * battle overrides them, and working code for the grid, visual effects and projectiles. A ranged
 * attack enters at OnRangeAttack, goes to the pool as a single shot or a pattern, and each shot
 * comes back through OnCreateProjectile to be placed and launched. That last step finds the owner
 * and target through GetUnit, so shots fly only in a battle that overrides it. Visual effects
 * likewise go out through GetEffect and are set up in its callback.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Brindlecap.Core;
using Brindlecap.Data;
using QuorSDK;
using R3;

namespace Brindlecap.Battle;

public enum BattleStateType { Prepare, Fight, Stop, End }

/// <summary>The battlefield as units, abilities and game modes see it. Each kind of battle overrides what it needs.</summary>
public partial class BaseBattleController : Component, IBattleController
{
    /// <summary>
    /// The furthest that a shot with a random position starts from its launch point, as it scales a
    /// point in the unit circle.
    /// </summary>
    const float LaunchScatter = 0.3f;

    public PoolController poolController = null!;
    public GridController gridController = null!;
    public BattleStateType BattleState;
    public ReactiveProperty<int> playerUnitCountReact = new();
    public ReactiveProperty<int> enemyUnitCountReact = new();
    public ReactiveProperty<int> meatReactive = new();
    public ReactiveProperty<int> UnitLimit = new();
    public ReactiveProperty<int> mergeLimit = new();
    public ReactiveProperty<int> TimeLimit = new();
    public ReactiveProperty<bool> UseExtraLife = new();

    public virtual bool SetWinTest { get; set; }
    public virtual GamePlay? gamePlay { get; set; }
    public virtual bool ActiveEffectView { get; set; }
    public virtual bool IsResumeBattle { get; set; }

    /// <summary>Units that were asked for and whose bodies are still loading.</summary>
    public int UnitsOnTheirWay { get; protected set; }

    /// <summary>
    /// Read through the grid on each call, so the grid must exist before this or the line searches
    /// below are used.
    /// </summary>
    public Int2 GridSize => gridController.grid.GridSize;

    public virtual void FloatingText(StringBuilder des, Direction direction, Node position, Color color, float size) { }

    public virtual void GetMoveYFloatingText(StringBuilder des, Node position, Color color, float size) { }

    public virtual void GetPunchFloatingText(StringBuilder des, Node position, Color color, float size) { }

    public virtual void DoShakeCamera(CameraShakeType cameraShakeType) { }

    public virtual void GetProjectilePattern(
        string projectileName, int numberProjectile, ProjectilePattern projectilePattern, UnitAbility ower, UnitEntity target,
        int maxSixePool)
    { }

    public virtual void GetUnitHealthBar(UnitEntity ower) { }

    /// <summary>
    /// The base never runs the callback. An override may pass it null, which OnVisualEffect allows
    /// for.
    /// </summary>
    public virtual void GetEffect(string effect, Node position, bool haveParent, Action<EffectObject?> callback) { }

    /// <summary>Takes a unit whose death has played out off its team.</summary>
    public virtual void SetDead(UnitEntity unitEntity, int teamId) { }

    /// <summary>An enemy has just died.</summary>
    public virtual void CheckDead(UnitEntity unitEntity) { }

    /// <summary>The team's own list, not a copy. It includes the dying.</summary>
    public virtual List<UnitEntity>? GetBattleTeam(int teamId) => null;

    public virtual List<UnitData>? GetDeadTeam(int teamId) => null;

    /// <summary>
    /// Null here means no such unit. OnCreateProjectile then gives up the shot if the owner is
    /// missing, but carries on if only the target is.
    /// </summary>
    public virtual UnitEntity? GetUnit(int teamId, int unitId) => null;

    public virtual CellBase? GetExtraCell(int q, int r, int x, int y) => null;

    public virtual CellBase? GetCell(int x, int y) => null;

    public virtual void SetCellFight() { }

    public virtual void ClearBattle() => PathRequestManager.ClearPath();

    public virtual void EndGame() { }

    public virtual void EndWave() { }

    public virtual void NextWave() { }

    public virtual void ClearWave() { }

    /// <summary>Replays a lost wave; a free replay takes neither a life nor diamonds.</summary>
    public virtual void ReTrieveWave(bool isFree) { }

    public virtual void StartBattle() { }

    public virtual void LoadWave() { }

    public virtual void SetCellStart(bool isColored) { }

    public virtual void ReleaseUnitsWave() { }

    public virtual void SetUpObstackle(CellData[] cellDatas) { }

    public virtual void CreatingUnit(UnitData unitData, int teamId, bool appearEffect, Action<UnitEntity>? newUnit) { }

    public virtual void CreateObstackle(CellData cellData, bool createVisual) { }

    public virtual void LoadBackground(string chapterName, SpriteRenderer sprite) =>
        sprite.Sprite = AddressableManager.ResourceLoadSync<Sprite>("SpriteAsset/Battleground/" + chapterName);

    /// <summary>
    /// Each shot that the pool hands over gets the same data and the same callback, so one attack
    /// can run the callback more than once.
    /// </summary>
    public virtual void GetProjectilePattern(ProjectileData projectileData, Action<CellBase?>? triggerId) =>
        poolController.GetProjectilePattern(projectileData, shot => OnCreateProjectile(shot, projectileData, triggerId));

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task SetupGrid()
    {
        // Awaited so that the path manager is set up only once the grid is finished.
        await gridController.SetUpGrid();
        PathRequestManager.SetNewPath();
    }

    public CellBase? GetTeamCell(int teamId, UnitClass unitClass) => gridController.GetTeamCell(teamId, unitClass);

    public CellBase? GetFarestLineFree(CellBase currentCell, CellBase target) =>
        gridController.GetFarestLineFree(currentCell, target, GridSize);

    /// <summary>
    /// The cells start with the target's own and come lazily, so the walk happens as the caller
    /// enumerates. The limit counts cells, but the target is yielded before it is tested: a limit
    /// of 15 gives at most 15 cells, and a limit of 0 still gives one.
    /// </summary>
    public IEnumerable<CellBase> GetStraightLineCells(CellBase currentCell, CellBase target, int limitRange) =>
        gridController.GetStraightLineCells(currentCell, target, GridSize, limitRange);

    public void OnVisualEffect(
        CellBase? cellBase, string effectName, int effectId, float effectDuration, Node transform, bool haveParent,
        Action<EffectObject>? callback)
    {
        GetEffect(effectName, transform, haveParent, view =>
        {
            // Without a view the callback is skipped, so the caller is not told that the effect
            // failed to appear.
            if (!view.Exists())
                return;
            view.SetEffect(effectId, cellBase, effectDuration, ActiveEffectView);
            callback?.Invoke(view);
            // The view is shown last, after the callback has prepared it. Setting it up or the
            // callback may already have released it, and a released view must not be switched on
            // again.
            if (!view.isRelease)
                view.SetActive(true);
        });
    }

    public void OnRangeAttack(ProjectileData projectileData, Action<CellBase?>? triggerId)
    {
        // Side shots are requested one at a time from the pool; the other patterns go through the
        // overridable method, which lets a battle change how they are made.
        if (projectileData.Pattern == ProjectilePattern.Side)
            CreateProjectile(projectileData, triggerId);
        else
            GetProjectilePattern(projectileData, triggerId);
    }

    public void CreateProjectile(ProjectileData projectileData, Action<CellBase?>? triggerId) => poolController.GetProjectile(
        projectileData.Name, projectileData.maxPool, shot => OnCreateProjectile(shot, projectileData, triggerId));

    /// <summary>
    /// Runs when the pool delivers, and looks the units up by team and id at that moment, so an
    /// owner that has gone since the attack began is noticed here.
    /// </summary>
    public void OnCreateProjectile(UnitProjectile? unitProjectile, ProjectileData projectileData, Action<CellBase?>? triggerId)
    {
        var owner = GetUnit(projectileData.FromTeamId, projectileData.FromId);
        if (!unitProjectile.Exists() || !owner.Exists())
        {
            // Whoever waits for the landing still gets an answer, with null for no cell. The shot,
            // if there is one, goes back to the pool unused.
            triggerId?.Invoke(null);
            unitProjectile?.ReleaseToPool();
            return;
        }

        var scatter = projectileData.RandomPosition ? Rng.InUnitCircle() * LaunchScatter : default;
        unitProjectile.Node.Position = projectileData.FromTransform.Position + scatter;
        // The target may be null here, as only the owner was checked, so Set has to cope with a
        // shot that has no target unit.
        unitProjectile.Set(projectileData, owner, GetUnit(projectileData.ToTeamId, projectileData.ToId), triggerId);
    }
}
