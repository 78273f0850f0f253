namespace Brindlecap.Core;

/// <summary>A marker that outlives its scene; a second one destroys itself.</summary>
public sealed class QuorEngine : Component
{
    static QuorEngine? instance;
    static int instanceId;

    public string gameConfigText = "";

    protected override void OnCreated()
    {
        OrrinUtils.DebugLog($"Drevan Engine - Awake Instance id: {instanceId++}");
        if (instance.Exists())
        {
            Node.Destroy();
            return;
        }
        instance = this;
        Scenes.KeepForever(this);
    }
}
