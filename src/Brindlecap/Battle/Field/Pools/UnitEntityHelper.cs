/*
 * Builds units in two steps and places obstacles, with this component's node as the parent of what
 * it spawns. CreateUnit gives a hidden unit, drawn from its card's pool or built from the shared
 * unit template, and CreateVisualUnit then loads the card's own body into it if the unit is new.
 * Initialize has to finish before the first unit is made, because it loads that shared template.
 * Units in use and obstacles are kept in handed-out lists, so that a battle can take them back in
 * one call.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>
/// Makes and recycles a battle's units and obstacles; its other file does the same for visuals and projectiles.
/// </summary>
public partial class UnitEntityHelper : Component
{
    public const string UnitTemplatePath = "Prefabs/5.InBattleUse/PlayerUnitEntityPrefab";
    public const string ObstacleFolder = "Prefabs/3.Obstackle/";

    /// <summary>
    /// Keyed by card and not by template: units share one template, but a reused unit keeps the
    /// body of the card it was built for.
    /// </summary>
    readonly Dictionary<int, ObjectPool<UnitEntity>> UnitPool = [];
    readonly HandedOut<UnitEntity> unitCachedList = new(unit => unit.ReleaseToPool());
    readonly HandedOut<Node> obstaclesCachedList = new(obstacle => obstacle.Destroy());
    Template PlayerUnitEntityPrefab = null!;

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task Initialize() => PlayerUnitEntityPrefab = await PoolController.LoadRequired(UnitTemplatePath);

    /// <summary>A hidden unit of a card. A new one still needs <see cref="CreateVisualUnit"/>.</summary>
    public UnitEntity? CreateUnit(int CardId, bool isPooled, int maxPool)
    {
        var name = DataCenter.Instance.GetData<Card>(CardId).PrefabName;
        if (string.IsNullOrEmpty(name))
            return null;
        // The lookup comes first, so a card that already has a pool uses it even when isPooled is
        // false. Without a pool and without isPooled, the unit is built directly and gets no pool
        // to return to.
        if (!UnitPool.TryGetValue(CardId, out var pool) && isPooled)
            UnitPool[CardId] = pool = new(() => CreateNewUnit(name), null, ReleaseUnit, Destroy, maxSize: maxPool);

        var unit = pool?.Get() ?? CreateNewUnit(name);
        unit.CardId = CardId;
        // An unset unitTransform marks the unit as new, and CreateVisualUnit reads this flag to
        // decide whether a body must be loaded.
        unit.IsNewCreated = unit.unitTransform is null;
        if (pool is not null)
            unit.SetPool(pool);
        return unitCachedList.Add(unit);
    }

    /// <summary>Calls back at once for a reused unit and a frame later for a new one, which may be gone by then.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task CreateVisualUnit(UnitEntity unitEntity, Action complete)
    {
        if (unitEntity.IsNewCreated)
        {
            var card = unitEntity.Card;
            CreateBodyUnit(
                unitEntity, card.PrefabName, await AddressableManager.ResourceLoadAsync<Template>(card.AssetReference));
        }

        complete();
    }

    public UnitEntity CreateNewUnit(string unitName) => Spawn<UnitEntity>(PlayerUnitEntityPrefab).Named(unitName);

    public void CreateBodyUnit(UnitEntity? unitEntity, string unitName, Template? template)
    {
        // The body goes in only while the holder is empty, so a second call for the same unit does
        // not give it two. A unit that is gone, or a missing template, leaves everything as it
        // was.
        if (unitEntity.Exists() && unitEntity.Node.Find("Prefab") is { Children: [] } holder)
            template?.Instantiate(holder).Named(unitName).At(0, 0);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task CreateObstackle(CellData cellData, Node transform)
    {
        var template = await AddressableManager.ResourceLoadAsync<Template>(ObstacleFolder + cellData.obstackleName);
        if (template is not null && !IsDestroyed)
            CreatOstacke(cellData, transform, template);
    }

    public void CreatOstacke(CellData cellData, Node transform, Template template)
    {
        // Obstacles are not pooled: releasing this list destroys them.
        var obstacle = obstaclesCachedList.Add(template.Instantiate(this));
        obstacle.Position = transform.Position;
        obstacle.GetInChildren<SpriteRenderer>()?.Order = GameHelpers.GetUnitLayer(cellData.position.x, cellData.position.y);
    }

    public void ClearObstacle() => obstaclesCachedList.ReleaseAll();

    public void ReleaseAllUnitObject() => unitCachedList.ReleaseAll();

    public void ClearAllUnitObject() => Clear(UnitPool);

    public void ClearAllObject()
    {
        // Lists and pools are emptied first. The loop then destroys what still hangs under this
        // node, including units that are in use.
        ClearObstacle();
        ClearAllProjectTileObject();
        ClearAllEffectObject();
        ClearAllUnitObject();
        foreach (var child in Node.Children)
            child.Destroy();
    }

    static void ReleaseUnit(UnitEntity unit) => unit.SetActive(false);

    static void Destroy(Component pooled) => pooled.Node.Destroy();

    static void Clear<TKey, T>(Dictionary<TKey, ObjectPool<T>> pools) where TKey : notnull where T : class
    {
        foreach (var pool in pools.Values)
            pool.Clear();
        // Dropping the pools as well means that the next request builds a new one and sets its
        // size again.
        pools.Clear();
    }

    /// <summary>Hidden, so that no hook runs before the object has been set up.</summary>
    T Spawn<T>(Template template) where T : Component
    {
        // The caller shows the object when it is ready. UnitProjectile.Set, for example, activates
        // its node only after the data, the target and the mover are in place.
        var node = template.Build().Hidden();
        node.SetParent(this);
        return node.Require<T>();
    }
}
