namespace Brindlecap.Core;

/// <summary>The base of a component of which the game keeps exactly one, across scene loads.</summary>
public abstract class OrrinSingleton<T> : Component where T : OrrinSingleton<T>, new()
{
    static T? instance;
    static bool shuttingDown;

    /// <summary>Found or made on first use. Null only while the game is closing.</summary>
    public static T Instance
    {
        get
        {
            if (instance is null && !shuttingDown && App.IsRunning)
            {
                if (Scenes.FindFirst<T>() is { } found)
                    instance = found;
                else
                    new T().OnNode($"Temp Instance of {typeof(T).FullName}").Node.SetParent(null);
            }
            return instance!;
        }
    }

    protected override void OnCreated()
    {
        if (instance is null)
        {
            instance = (T)this;
            Scenes.KeepForever(this);
        }
        else if (instance != this)
        {
            Node.DestroyNow();
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnQuitting()
    {
        instance = null;
        shuttingDown = true;
    }
}
