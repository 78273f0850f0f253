namespace Brindlecap.Core;

/// <summary>Deactivates the holder on its node, or on a parent, some seconds after being enabled.</summary>
public sealed class AutoDeactive : Component
{
    public float duration = 2;

    IObjectHolder? objectHolder;

    protected override void OnCreated() => objectHolder = Node.GetInParents<IObjectHolder>();

    protected override void OnEnabled() => objectHolder?.CountTime = 0;

    protected override void OnFrame()
    {
        if (objectHolder is { IsActive: true } && objectHolder.CountTime > duration)
            DeActive(objectHolder);
        else
            objectHolder?.CountTime += Clock.Delta;
    }

    static void DeActive(IObjectHolder holder)
    {
        holder.IsActive = false;
        holder.DeActive();
    }
}
