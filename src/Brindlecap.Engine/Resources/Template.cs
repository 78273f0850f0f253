namespace Brindlecap.Engine;

/// <summary>A recipe for a branch of nodes.</summary>
public sealed class Template(Func<SceneObject> build)
{
    /// <summary>A hidden widget to put in a template as the pattern of a list; its clones run the same function again.</summary>
    public static T Prototype<T>(Func<T> build) where T : SceneObject
    {
        var prototype = build().Hidden();
        prototype.Node.Origin = new Template(build);
        return prototype;
    }

    /// <summary>A new, detached branch: no hook has run yet.</summary>
    public Node Build()
    {
        var node = build().Node;
        node.Origin = this;
        return node;
    }

    /// <summary>A new branch under a parent, or at the top of the active scene. Its creation hooks run inside the call.</summary>
    public Node Instantiate(SceneObject? parent = null)
    {
        var node = Build();
        node.SetParent(parent);
        return node;
    }

    public T Instantiate<T>(SceneObject? parent = null) where T : class => Instantiate(parent).Require<T>();
}
