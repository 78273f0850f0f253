using System.Runtime.CompilerServices;
namespace Brindlecap.Core;

/// <summary>The game's door to its scenes and built-in resources. A missing resource is null, never an error.</summary>
public static class AddressableManager
{
    /// <summary>Loads a scene beside those that are loaded already.</summary>
    public static Task LoadScene(string sceneName) => Scenes.Load(sceneName);

    public static Task UnLoadScene(string sceneName) => Scenes.Unload(sceneName);

    /// <summary>Always takes one frame, also when the resource is missing.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder<>))]
    public static async Task<T?> ResourceLoadAsync<T>(string path) where T : class
    {
        var resource = ResourceLoadSync<T>(path);
        await Wait.NextFrame();
        return resource;
    }

    /// <summary>A <see cref="Template"/>, a <see cref="Sprite"/> or an <see cref="AudioClip"/>.</summary>
    public static T? ResourceLoadSync<T>(string path) where T : class => Resources.Load<T>(path);

    /// <summary>The sprites of a sheet, or else the one resource at the path.</summary>
    public static List<T> ResourceLoadAll<T>(string path) where T : class =>
        ResourceLoadSync<T>(path) is { } single ? [single] : [.. Resources.Sprites(path).OfType<T>()];

    /// <summary>Nothing is downloaded or cached by key, so no key is ever loaded or loading.</summary>
    public static bool IsLoaded(string key) => false;

    public static bool IsLoading(string key) => false;
}
