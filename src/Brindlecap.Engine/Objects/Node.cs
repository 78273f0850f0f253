using System.Collections.Immutable;

namespace Brindlecap.Engine;

/// <summary>
/// An object of a scene: a name, a place, children and components. A new node is detached and inert, which is how templates
/// bind their fields before any hook runs; it comes alive when it gets a parent that is in a scene.
/// </summary>
public sealed partial class Node : SceneObject
{
    Node? parent;
    bool destroying;

    public Node(string name, params IEnumerable<SceneObject?> children)
    {
        Node = this;
        Name = name;
        AddChildren(children);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>None for the roots of a scene.</summary>
    public Node? Parent => parent?.OwnScene is null ? parent : null;

    /// <summary>In drawing order. A snapshot: safe to walk while children come and go.</summary>
    public ImmutableArray<Node> Children { get; private set; } = [];

    public ImmutableArray<Component> Components { get; private set; } = [];

    /// <summary>The node's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Switched on, with all its ancestors, in a scene.</summary>
    public bool IsActive { get; private set; }

    public LoadedScene? Scene => OwnScene ?? parent?.Scene;

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => parent?.Children.IndexOf(this) ?? 0;
        set
        {
            if (parent is null)
                return;
            var others = parent.Children.Remove(this);
            parent.Children = others.Insert(Math.Clamp(value, 0, others.Length), this);
        }
    }

    internal Template? Origin { get; set; }
    internal LoadedScene? OwnScene { get; private init; }

    internal static Node RootOf(LoadedScene scene) => new(scene.Name) { OwnScene = scene, IsActive = true };

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        Refresh();
    }

    /// <summary>Moves the node under another, or with none to the top of the active scene.</summary>
    public void SetParent(SceneObject? target, bool keepWorldPosition = false)
    {
        var newParent = target?.Node ?? Scenes.Active.Root;
        if (newParent == parent || destroying)
            return;
        if (newParent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' cannot become its own descendant.");

        var position = keepWorldPosition ? Position : default;
        Detach();
        parent = newParent;
        parent.Children = parent.Children.Add(this);
        if (keepWorldPosition)
            Position = position;
        if (parent.IsDestroyed)
            DestroyNow();
        else
            Refresh();
    }

    public Node AddChildren(params IEnumerable<SceneObject?> children)
    {
        foreach (var child in children)
            child?.Node.SetParent(this);
        return this;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"This {component.GetType().Name} is already on '{component.Node.Path}'.");
        component.Node = this;
        Components = Components.Add(component);
        component.Sync();
        return component;
    }

    /// <summary>Runs this node's template again and puts the copy, shown or hidden like this one, under a parent.</summary>
    public Node Clone(SceneObject? under)
    {
        var template = Origin ?? throw new InvalidOperationException($"'{Path}' was not made from a template or prototype.");
        var clone = template.Build();
        clone.CopyPlacement(this);

        // The copied size no longer tells a layout which sides follow its content.
        if ((Get<Layout>(), clone.Get<Layout>()) is ({ } own, { } copy))
        {
            copy.FitsWidth = own.FitsWidth;
            copy.FitsHeight = own.FitsHeight;
        }
        clone.SetActive(ActiveSelf);
        clone.SetParent(under);
        return clone;
    }

    /// <summary>Destroys the node, with all below it, at the end of this frame.</summary>
    public void Destroy() => Updater.DestroyAtFrameEnd(this);

    public void DestroyNow()
    {
        if (destroying)
            return;
        destroying = true;
        Refresh();
        foreach (var component in Components)
            component.Finish();
        foreach (var child in Children)
            child.DestroyNow();
        Detach();
        MarkDestroyed();
    }

    public override string ToString() => Path;

    void Detach()
    {
        parent?.Children = parent.Children.Remove(this);
        parent = null;
        Moved();
    }

    // The whole branch changes state before any hook runs, so a hook finds its children as active as itself.
    void Refresh()
    {
        if (Propagate())
            SyncComponents();
    }

    bool Propagate()
    {
        var active = ActiveSelf && !destroying && (parent?.IsActive ?? OwnScene is not null);
        if (active == IsActive)
            return false;
        IsActive = active;
        foreach (var child in Children)
            child.Propagate();
        return true;
    }

    void SyncComponents()
    {
        foreach (var component in Components)
            component.Sync();
        foreach (var child in Children)
            child.SyncComponents();
    }
}
