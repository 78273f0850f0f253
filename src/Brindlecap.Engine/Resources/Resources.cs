using System.Collections.Concurrent;
using System.Reflection;

namespace Brindlecap.Engine;

/// <summary>
/// Templates, pictures, sounds and texts by path: relative to the content folder, with no extension. What is missing is null.
/// </summary>
public static class Resources
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Files change only through WriteText while the game runs, so what was read from them serves every later run in this
    // process too.
    static readonly ConcurrentDictionary<string, HashSet<string>> FilesByFolder = new();
    static readonly ConcurrentDictionary<string, object> Parsed = new();

    static readonly Dictionary<string, Template> Templates = [];
    static readonly Dictionary<string, Sprite> AddedSprites = [];
    static HashSet<string> files = [];

    public static string Folder { get; private set; } = "";

    public static IEnumerable<string> TemplatePaths => Templates.Keys.Order(StringComparer.Ordinal);

    public static Template? Template(string path) => Templates.GetValueOrDefault(path);

    public static Sprite? Sprite(string path) =>
        AddedSprites.GetValueOrDefault(path) ?? Parse(path, ".svg", file => SvgSprite.FromFile(path, file));

    /// <summary>The sprites directly in a folder, in the order of their names.</summary>
    public static List<Sprite> Sprites(string folder) =>
        [.. SpritePaths(folder + "/").Where(path => path.IndexOf('/', folder.Length + 1) < 0).Select(path => Sprite(path)!)];

    public static IEnumerable<string> SpritePaths(string prefix = "") =>
        Paths(prefix, ".svg").Union(AddedSprites.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal);

    public static AudioClip? Sound(string path) => Parse(path, ".sound", file => new AudioClip(path, File.ReadAllText(file)));

    public static RigArt? RigArt(string path) => Parse(path, ".svg", file => new RigArt(path, file));

    public static string? Text(string path, string extension = ".json") => Parse(path, extension, File.ReadAllText);

    /// <summary>A template, sprite, audio clip or text, by type.</summary>
    public static T? Load<T>(string path) where T : class =>
        (typeof(T) == typeof(Template) ? Template(path)
            : typeof(T) == typeof(Sprite) ? Sprite(path)
            : typeof(T) == typeof(AudioClip) ? Sound(path)
            : (object?)Text(path)) as T;

    /// <summary>The paths of the files of one kind that start with a prefix, in order.</summary>
    public static IEnumerable<string> Paths(string prefix, string extension) => files
        .Where(file => file.StartsWith(prefix, StringComparison.Ordinal) && file.EndsWith(extension, StringComparison.Ordinal))
        .Select(file => file[..^extension.Length])
        .Order(StringComparer.Ordinal);

    /// <summary>Writes a text file into the content folder, replacing it, and has the next read take the new text.</summary>
    public static void WriteText(string path, string text, string extension = ".json")
    {
        var file = Path.Combine(Folder, path + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        files.Add(path + extension);
        Parsed.TryRemove($"{nameof(String)}:{Folder}/{path}{extension}", out _);
    }

    public static void AddTemplate(string path, Func<SceneObject> build)
    {
        if (!Templates.TryAdd(path, new Template(() => build().Named(Path.GetFileName(path)))))
            throw new InvalidOperationException($"Two templates claim the path '{path}'.");
    }

    public static void AddSprite(string path, Sprite sprite) => AddedSprites[path] = sprite;

    internal static void Open(string folder, IEnumerable<Assembly> assemblies)
    {
        Folder = folder;
        files = FilesByFolder.GetOrAdd(folder, ListFiles);
        Templates.Clear();
        AddedSprites.Clear();

        var types = assemblies.SelectMany(assembly => assembly.GetTypes());
        foreach (var method in types.SelectMany(type => type.GetMethods(Statics)))
        {
            foreach (var attribute in method.GetCustomAttributes<TemplateAttribute>())
                AddTemplate(attribute.Path, () => RunTemplate(method));
            if (method.IsDefined(typeof(AddsResourcesAttribute)))
                method.CreateDelegate<Action>()();
        }
    }

    static SceneObject RunTemplate(MethodInfo method)
    {
        var owners = Array.ConvertAll(method.GetParameters(), owner => (Component)Activator.CreateInstance(owner.ParameterType)!);
        var built = (SceneObject)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [.. owners], null)!;
        return built.With([.. owners.Where(owner => owner.Node is null)]);
    }

    static T? Parse<T>(string path, string extension, Func<string, T> read) where T : class =>
        files.Contains(path + extension)
            ? (T)Parsed.GetOrAdd($"{typeof(T).Name}:{Folder}/{path}{extension}",
                _ => read(Path.Combine(Folder, path + extension)))
            : null;

    static HashSet<string> ListFiles(string folder) => Directory.Exists(folder)
        ? [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))]
        : [];
}
