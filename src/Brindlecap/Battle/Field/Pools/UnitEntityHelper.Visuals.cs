/*
 * Hands out effects and projectiles from pools keyed by template path, loading a template only
 * when its path has no pool yet. A request loads if needed, takes an object from the pool, records
 * it in a handed-out list, tells it which pool it belongs to and then passes it to the callback.
 * The handed-out lists let the ReleaseAll methods send back what is still in use, while the Clear
 * methods empty and drop the pools themselves. Spawn, Destroy and Clear are shared with the unit
 * half of the class.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;

namespace Brindlecap.Battle;

// Visuals and projectiles, pooled by template path. The first request for a path is answered a frame later, all others at once.
public partial class UnitEntityHelper
{
    const int IdleEffectsKept = 5;

    readonly Dictionary<string, ObjectPool<EffectObject>> HitEffectPool = [];
    readonly Dictionary<string, ObjectPool<UnitProjectile>> ProjectilePool = [];
    readonly HandedOut<EffectObject> effectCachedList = new(view => view.ReleaseToPool());
    readonly HandedOut<UnitProjectile> projectTilesCachedList = new(shot => shot.ReleaseToPool());

    public void GetEffect(string effect, Node position, bool haveParent, Action<EffectObject?> callback) =>
        CreateEffectVisual(effect, position, haveParent, callback).Forget();

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task CreateEffectVisual(string effect, Node position, bool haveParent, Action<EffectObject?> callback)
    {
        if (string.IsNullOrEmpty(effect))
        {
            callback(null);
            return;
        }

        // The anchor may be gone by the time the template has loaded.
        var place = position.Position;
        // Two requests for a new path can both get past this check and load. TryAdd keeps the
        // first pool and ignores the second, so both then draw from the same one.
        if (!HitEffectPool.ContainsKey(effect))
        {
            if (await AddressableManager.ResourceLoadAsync<Template>(effect) is not { } template || IsDestroyed)
                return;
            HitEffectPool.TryAdd(
                effect, new(() => CreateEffect(effect, template), null, ReleaseEffect, Destroy, maxSize: IdleEffectsKept));
        }

        // Recorded before the callback runs, so a ReleaseAllEffectObject called from inside the
        // callback already covers this effect.
        var view = effectCachedList.Add(HitEffectPool[effect].Get());
        view.SetPool(HitEffectPool[effect]);
        if (haveParent && position.Exists())
            view.At(0, 0).Node.SetParent(position);
        else
            view.Node.Position = place;
        callback(view);
    }

    public EffectObject CreateEffect(string effect, Template template) =>
        Spawn<EffectObject>(template).Named(Path.GetFileName(effect));

    public void ReleaseAllEffectObject() => effectCachedList.ReleaseAll();

    public void ClearAllEffectObject() => Clear(HitEffectPool);

    /// <summary>Hands out each shot of a spread, and then turns it to its angle.</summary>
    public void GetProjectilePattern(ProjectileData projectileData, Action<UnitProjectile?> callback)
    {
        foreach (var (degrees, facing) in ProjectilePatternHelper.Spread(projectileData))
        {
            // The callback runs before the turn, so a launcher that calls Set in it does so on an
            // unturned shot. The angle still counts, because the shot's flight starts a frame
            // later at the earliest.
            CreateProjectTile(projectileData.Name, projectileData.maxPool, shot =>
            {
                callback(shot);
                OrrinUtils.SetRotation(shot?.Node, degrees, facing);
            });
        }
    }

    public void CreateProjectTile(string projectileName, int maxSixePool, Action<UnitProjectile?> callback) =>
        CreateNewProjectTile(projectileName, maxSixePool, callback).Forget();

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task CreateNewProjectTile(string projectileName, int maxSixePool, Action<UnitProjectile?> callback)
    {
        if (IsDestroyed)
            return;
        if (!ProjectilePool.ContainsKey(projectileName))
        {
            // A failed load, or a helper destroyed meanwhile, is answered with null, so callbacks
            // must accept null.
            if (await AddressableManager.ResourceLoadAsync<Template>(projectileName) is not { } template || IsDestroyed)
            {
                callback(null);
                return;
            }

            // The size given by the first request holds for as long as the pool exists. If a name
            // is first asked for with 3 and later with 10, its limit stays 3.
            ProjectilePool.TryAdd(
                projectileName,
                new(() => CreateBullet(projectileName, template), null, ReleaseBullet, Destroy, maxSize: maxSixePool));
        }

        var shot = projectTilesCachedList.Add(ProjectilePool[projectileName].Get());
        shot.SetPool(ProjectilePool[projectileName]);
        callback(shot);
    }

    public UnitProjectile CreateBullet(string projectileName, Template template) =>
        Spawn<UnitProjectile>(template).Named(Path.GetFileName(projectileName));

    public void ReleaseAllProjectTileObject() => projectTilesCachedList.ReleaseAll();

    public void ClearAllProjectTileObject() => Clear(ProjectilePool);

    static void ReleaseBullet(UnitProjectile shot) => shot.SetActive(false);

    void ReleaseEffect(EffectObject view)
    {
        view.SetActive(false);
        // An effect may have been attached to another node, such as a unit. Bringing it back here
        // keeps an idle effect from being destroyed along with that node.
        view.Node.SetParent(this);
    }
}
