namespace Brindlecap.Engine;

// Searches go depth first, the node itself first, and accept interfaces.
public sealed partial class Node
{
    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Branch(includeInactive).SelectMany(node => node.Components.OfType<T>())];

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The descendant at a path of names such as "Body/Visual", active or not.</summary>
    public Node? Find(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, name) => node?.Children.FirstOrDefault(child => child.Name == name));

    /// <summary>This node and all below it.</summary>
    public IEnumerable<Node> Branch(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.Children.Length - 1; i >= 0; i--)
            {
                if (includeInactive || node.Children[i].ActiveSelf)
                    pending.Push(node.Children[i]);
            }
        }
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || parent?.IsWithin(ancestor) == true;
}
