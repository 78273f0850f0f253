/*
 * Gives a battle a single entry point to its units, visuals, projectiles, health bars and floating
 * texts, forwarding each request to the helper that owns the pool. Create builds the three helpers
 * under one node, and WaitForDownloadLocation loads what they need before anything is requested.
 * Later, releasing keeps objects for reuse, while clearing destroys them. The bar and text helpers
 * may be null, in which case their requests do nothing, but the unit helper is required.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>The one door to a battle's pools. A battlefield may do without bars and texts.</summary>
public class PoolController : Component
{
    public UnitEntityHelper unitEntityHelper = null!;
    public HealthBarHelper? healthBarHelper;
    public TextEffectHelper? textEffectManager;

    public static PoolController Create()
    {
        var pools = new PoolController();
        // The fields are assigned while the node's children are being built, so all three helpers
        // are set before the controller is attached.
        return pools.On(new Node("Pools",
            pools.unitEntityHelper = new UnitEntityHelper().OnNode("Units"),
            pools.healthBarHelper = new HealthBarHelper().OnNode("Bars"),
            pools.textEffectManager = new TextEffectHelper().OnNode("Texts")));
    }

    /// <summary>
    /// Turns a null load result into an exception that names the path, so a missing template fails
    /// during loading rather than at the first instantiation.
    /// </summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder<>))]
    public static async Task<Template> LoadRequired(string path) =>
        await AddressableManager.ResourceLoadAsync<Template>(path)
        ?? throw new InvalidOperationException($"There is no template '{path}'.");

    /// <summary>
    /// All the helpers start loading before any is awaited, and an absent one counts as already
    /// complete. The task finishes only when each has finished, and a failed load surfaces to
    /// whoever awaits it.
    /// </summary>
    public Task WaitForDownloadLocation() => Task.WhenAll(
        unitEntityHelper.Initialize(),
        healthBarHelper?.Initialize() ?? Task.CompletedTask,
        textEffectManager?.Initialize() ?? Task.CompletedTask);

    public UnitEntity? CreateUnit(int CardId, bool isPooled, int maxPool) =>
        unitEntityHelper.CreateUnit(CardId, isPooled, maxPool);

    /// <summary>
    /// Returns without waiting for the visual, so code that depends on it belongs in the complete
    /// callback.
    /// </summary>
    public void CreateVisualUnit(UnitEntity unitEntity, Action complete) =>
        unitEntityHelper.CreateVisualUnit(unitEntity, complete).Forget();

    public void CreateObstackle(CellData cellData, Node transform) =>
        unitEntityHelper.CreateObstackle(cellData, transform).Forget();

    public void GetProjectile(string projectileName, int maxSixePool, Action<UnitProjectile?> callback) =>
        unitEntityHelper.CreateProjectTile(projectileName, maxSixePool, callback);

    public void GetProjectilePattern(ProjectileData projectileData, Action<UnitProjectile?> callback) =>
        unitEntityHelper.GetProjectilePattern(projectileData, callback);

    public void GetEffect(string effect, Node position, bool haveParent, Action<EffectObject?> callback) =>
        unitEntityHelper.GetEffect(effect, position, haveParent, callback);

    public void GetUnitHealthBar(UnitEntity ower) => healthBarHelper?.GetUnitHealthBar(ower);

    public void GetFloatingText(StringBuilder des, Direction direction, Node position, Color color, float size) =>
        textEffectManager?.GetFloatingText(des, direction, position, color, size);

    public void GetMoveYFloatingText(StringBuilder des, Node position, Color color, float size) =>
        textEffectManager?.GetMoveYFloatingText(des, position, color, size);

    public void GetPunchFloatingText(StringBuilder des, Node position, Color color, float size) =>
        textEffectManager?.GetPunchFloatingText(des, position, color, size);

    /// <summary>Destroys everything, at the end of a battle.</summary>
    public void ClearObjectPool()
    {
        textEffectManager?.ClearAllObject();
        healthBarHelper?.ClearAllObject();
        unitEntityHelper.ClearAllObject();
    }

    /// <summary>Destroys the units, visuals and projectiles.</summary>
    public void ClearBattleObject()
    {
        // Units are released before the visuals and projectiles are cleared, and the unit objects
        // themselves are cleared last.
        unitEntityHelper.ReleaseAllUnitObject();
        ClearEffectObjectPool();
        unitEntityHelper.ClearAllUnitObject();
    }

    /// <summary>Returns everything to its pool.</summary>
    public void ReleaseObjectPool()
    {
        textEffectManager?.ReleaseAllObject();
        healthBarHelper?.ReleaseAllObject();
        unitEntityHelper.ReleaseAllProjectTileObject();
        unitEntityHelper.ReleaseAllEffectObject();
        unitEntityHelper.ReleaseAllUnitObject();
    }

    /// <summary>Destroys the visuals and projectiles.</summary>
    public void ClearEffectObjectPool()
    {
        // Both kinds are released before either is cleared, so that objects still in play are
        // handed back first.
        unitEntityHelper.ReleaseAllEffectObject();
        unitEntityHelper.ReleaseAllProjectTileObject();
        unitEntityHelper.ClearAllProjectTileObject();
        unitEntityHelper.ClearAllEffectObject();
    }
}
