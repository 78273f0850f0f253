using System.Diagnostics.CodeAnalysis;

namespace Brindlecap.Engine;

/// <summary>A node or one of its components: something that lives in a scene until it is destroyed.</summary>
public abstract class SceneObject
{
    CancellationTokenSource? lifetime;

    /// <summary>The node that carries this component; for a node, itself.</summary>
    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled on destruction: pass it to a wait that should not outlive this object.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new CancellationToken(true) : (lifetime ??= new()).Token;

    private protected void MarkDestroyed()
    {
        IsDestroyed = true;
        lifetime?.Cancel();
    }
}

public static class SceneObjectExtensions
{
    /// <summary>Neither null nor destroyed. An inactive object still exists.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    /// <summary>Shows or hides the node of a component.</summary>
    public static void SetActive(this Component component, bool active) => component.Node.SetActive(active);
}
