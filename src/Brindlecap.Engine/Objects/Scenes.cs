using System.Runtime;

namespace Brindlecap.Engine;

/// <summary>
/// Loads and unloads scenes side by side. A scene is the template "Scenes/" + its name, whose children become its roots.
/// </summary>
public static class Scenes
{
    public const string Folder = "Scenes/";

    internal static readonly List<LoadedScene> Loaded = [];

    /// <summary>Where nodes without a parent go.</summary>
    public static LoadedScene Active
    {
        get => field is { Root.IsDestroyed: false } ? field : Loaded[^1];
        set;
    }

    /// <summary>The roots of every loaded scene.</summary>
    public static IEnumerable<Node> Roots => Loaded.ToArray().SelectMany(scene => scene.Roots);

    /// <summary>Adds a scene on the next frame.</summary>
    public static async Task<LoadedScene> Load(string name)
    {
        await Wait.NextFrame();
        return LoadNow(name);
    }

    public static LoadedScene LoadNow(string name)
    {
        var template = Resources.Template(Folder + name) ?? throw new ArgumentException($"There is no scene named '{name}'.");
        var scene = new LoadedScene(name);
        Loaded.Add(scene);

        // All roots are in place before the first hook runs, so they can find one another.
        scene.Root.SetActive(false);
        scene.Root.AddChildren(template.Build().Children);
        scene.Root.SetActive(true);
        return scene;
    }

    /// <summary>Destroys a scene's nodes on the next frame, and collects them where the settings ask.</summary>
    public static async Task Unload(string name)
    {
        var scene = Find(name) ?? throw new ArgumentException($"The scene '{name}' is not loaded.");
        await Wait.NextFrame();
        scene.Root.DestroyNow();
        Loaded.Remove(scene);
        if (App.CollectsOnUnload)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }

    public static LoadedScene? Find(string name) => Loaded.Find(scene => scene.Name == name);

    /// <summary>Moves a node to where no unloading reaches it.</summary>
    public static void KeepForever(SceneObject target) => target.Node.SetParent(Loaded[0].Root);

    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        Loaded.Select(scene => scene.Root.GetInChildren<T>(includeInactive)).FirstOrDefault(match => match is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Loaded.SelectMany(scene => scene.Root.GetAllInChildren<T>(includeInactive))];

    /// <summary>Calls every component of a type, usually an interface, on an active node.</summary>
    public static void Broadcast<T>(Action<T> message) where T : class =>
        FindAll<T>().ForEach(target => Log.Guard(target, message));

    internal static void Open() => Loaded.Add(Active = new LoadedScene("Permanent"));

    internal static void Close()
    {
        for (var i = Loaded.Count - 1; i >= 0; i--)
            Loaded[i].Root.DestroyNow();
        Loaded.Clear();
    }
}
