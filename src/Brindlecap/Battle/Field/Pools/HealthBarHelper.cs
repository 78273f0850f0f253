/*
 * Lends health bars to units from a pool built on one loaded template. Initialize must finish
 * before the first bar is requested, because the pool instantiates from that template.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;

namespace Brindlecap.Battle;

/// <summary>The pool of health bars.</summary>
public class HealthBarHelper : Component
{
    public const string TemplatePath = "Prefabs/5.InBattleUse/HealthBarPrefab";

    const int IdleBarsKept = 40;

    readonly HandedOut<HealthBar> cachedList = new(bar => bar.ReleaseToPool());
    Template healthBar = null!;

    public Vector2 originScale = new(0.1f);

    ObjectPool<HealthBar> HealthBarPool => field ??= new(
        () => healthBar.Instantiate<HealthBar>(this), bar => bar.SetActive(true), bar => bar.SetActive(false),
        bar => bar.Node.Destroy(), maxSize: IdleBarsKept);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task Initialize() => healthBar = await PoolController.LoadRequired(TemplatePath);

    public void GetUnitHealthBar(UnitEntity owner)
    {
        var bar = cachedList.Add(HealthBarPool.Get()).Named(owner.Node.Name);
        // Scale is set at each hand-out, so a changed originScale also reaches reused bars.
        bar.Node.LocalScale = originScale;
        bar.SetPool(HealthBarPool);
        bar.Set(owner, Node);
    }

    public void ReleaseAllObject() => cachedList.ReleaseAll();

    public void ClearAllObject()
    {
        // Bars still in use go back first; clearing the pool alone would miss those it has handed
        // out.
        ReleaseAllObject();
        HealthBarPool.Clear();
    }
}
