namespace Brindlecap.Battle;

/// <summary>A beam: a line from its launcher to a flying head.</summary>
public class UnitRob : UnitProjectile
{
    Node? _transformStart;

    Line lineRenderer => field ??= Node.GetInChildren<Line>(includeInactive: true)
        ?? throw new InvalidOperationException($"The beam '{Node.Name}' has no line.");

    public override void Set(ProjectileData data, UnitEntity owner, UnitEntity? aimedAt, Action<CellBase?>? trigger)
    {
        _transformStart = data.FromTransform;
        Stretch();
        base.Set(data, owner, aimedAt, trigger);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (isActive)
            Stretch();
    }

    // Its launcher waits for the answer, so a beam that has lost its target reports a miss.
    protected override Task WaitForEnd()
    {
        var linger = ReleaseAfter(target is null ? 0 : projectileData.delayEnd);
        OnTrigger?.Invoke(target?.currentCell.CellBase);
        return linger;
    }

    void Stretch()
    {
        if (_transformStart.Exists())
            lineRenderer.From = _transformStart.Position;
        lineRenderer.To = Node.Position;
    }
}
