namespace Brindlecap.Engine;

/// <summary>A scene that is in play: a named set of root nodes.</summary>
public sealed class LoadedScene
{
    internal LoadedScene(string name)
    {
        Name = name;
        Root = Node.RootOf(this);
    }

    public string Name { get; }

    public IReadOnlyList<Node> Roots => Root.Children;

    internal Node Root { get; }
}
