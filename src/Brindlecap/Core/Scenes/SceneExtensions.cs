namespace Brindlecap.Core;

/// <summary>Searches across a whole loaded scene.</summary>
public static class SceneExtensions
{
    /// <summary>Appends the components on the active nodes of a scene, root by root.</summary>
    public static void GetComponents<T>(this LoadedScene scene, List<T> results) where T : class =>
        results.AddRange(scene.Roots.Where(root => root.IsActive).SelectMany(root => root.GetAllInChildren<T>()));
}
