namespace Brindlecap.Engine;

/// <summary>Keeps its node over another widget, on whichever screen canvas or scroll view that one lies.</summary>
public sealed class Follower : Component
{
    /// <summary>While there is none, or it is destroyed, the node stays where it is.</summary>
    public Node? Target
    {
        get;
        set
        {
            field = value;
            if (IsLive)
                OnLateFrame();
        }
    }

    /// <summary>Whether it takes the target's size as well as its place.</summary>
    public bool CopiesSize { get; set; } = true;

    /// <summary>Added to every side.</summary>
    public float Margin { get; set; }

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame()
    {
        if (!Target.Exists())
            return;
        var area = Target.WorldRect.Grown(Margin);
        if (CopiesSize)
            Node.Size = area.Size;
        Node.Position = area.Center + (Node.Pivot - Anchor.Center) * Node.Size;
    }
}
