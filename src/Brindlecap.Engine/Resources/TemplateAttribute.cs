namespace Brindlecap.Engine;

/// <summary>
/// Registers a static method as the template at a resource path. The method returns a node or a component. It may take one
/// component, which is then made for it and put on the node that it returns. The node is named after the end of the path.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>Marks a static method that adds a family of templates or sprites to <see cref="Resources"/> at start-up.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AddsResourcesAttribute : Attribute;
