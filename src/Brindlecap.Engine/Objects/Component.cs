using System.Collections.Concurrent;
using System.Reflection;

namespace Brindlecap.Engine;

/// <summary>
/// A behaviour on a node. <see cref="OnCreated"/>, <see cref="OnEnabled"/> and <see cref="OnDisabled"/> run inside the call
/// that activates or deactivates the node; a component on a node that was never active gets no hook at all.
/// </summary>
public abstract class Component : SceneObject
{
    [Flags]
    internal enum Hooks { None = 0, Started = 1, Frame = 2, LateFrame = 4 }

    static readonly ConcurrentDictionary<Type, Hooks> HooksByType = new();

    bool created;
    bool destroying;

    internal bool HasStarted { get; private set; }
    internal Hooks Listed { get; set; }

    /// <summary>Switches this component alone on or off.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in a scene.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Once, when the node is first active. The template's fields are bound by then.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, later than <see cref="OnCreated"/> and before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFrame() { }

    /// <summary>Every frame, after waits, tweens and triggers.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>The window was minimised (false) or restored (true).</summary>
    protected internal virtual void OnFocusChanged(bool focused) { }

    /// <summary>The game is closing; every object is destroyed next.</summary>
    protected internal virtual void OnQuitting() { }

    /// <summary>Runs whichever hooks bring the component in line with its node. Safe to re-enter from those hooks.</summary>
    internal void Sync()
    {
        if (Node is null || destroying)
            return;
        if (Node.IsActive && !created)
        {
            created = true;
            Log.Guard(this, static c => c.OnCreated());
        }

        var live = Node.IsActive && Enabled && !destroying;
        if (live == IsLive)
            return;
        IsLive = live;
        if (live)
        {
            Updater.Add(this, HooksByType.GetOrAdd(GetType(), FindHooks));
            Log.Guard(this, static c => c.OnEnabled());
        }
        else
        {
            Log.Guard(this, static c => c.OnDisabled());
        }
    }

    internal void Run(Hooks hook)
    {
        switch (hook)
        {
            case Hooks.Started:
                HasStarted = true;
                OnStarted();
                break;
            case Hooks.Frame:
                OnFrame();
                break;
            default:
                OnLateFrame();
                break;
        }
    }

    internal void Finish()
    {
        if (destroying)
            return;
        destroying = true;
        if (created)
            Log.Guard(this, static c => c.OnDestroyed());
        MarkDestroyed();
    }

    static Hooks FindHooks(Type type)
    {
        return Overridden(nameof(OnStarted), Hooks.Started)
            | Overridden(nameof(OnFrame), Hooks.Frame)
            | Overridden(nameof(OnLateFrame), Hooks.LateFrame);

        Hooks Overridden(string name, Hooks hook)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
            return method.DeclaringType == typeof(Component) ? Hooks.None : hook;
        }
    }
}
